#!/usr/bin/env bash
# Makes the release from this checkout: the app published self-contained for linux-x64 (precompiled, only the
# linux-x64 natives), then into artifacts/packages/
#   orbiqa_VERSION_amd64.deb         the app in /opt/orbiqa, /usr/bin/orbiqa, menu entry, icons, AppStream, docs
#   orbiqa-camera_VERSION_amd64.deb  the webcam tracker's OpenCV library
#   orbiqa-VERSION-linux-x64.tar.gz  the app as a folder with an orbiqa launcher, runnable from anywhere
# Needs the .NET 10 SDK and Debian's dpkg-dev (dpkg-shlibdeps), binutils and fakeroot-free dpkg-deb (>= 1.19).
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

die() { echo "packaging: $*" >&2; exit 1; }

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n 1)
[ -n "$version" ] || die "no <Version> in Directory.Build.props"
# A new version needs its notes: the changelog's newest entry must name it.
[ "$(sed -n '1s/^orbiqa (\([^)]*\)).*/\1/p' packaging/changelog)" = "$version" ] \
  || die "packaging/changelog does not start with an entry for $version"
release_time=$(sed -n '0,/^ -- /s/^ -- .*>  //p' packaging/changelog)
export SOURCE_DATE_EPOCH=$(date -u -d "$release_time" +%s)
release_date=$(date -u -d "@$SOURCE_DATE_EPOCH" +%F)

work=artifacts/packaging
out=artifacts/packages
rm -rf "$work" "$out"
mkdir -p "$work" "$out"
app="$work/app"

echo "== publish $version"
dotnet publish src/Orbiqa/Orbiqa.csproj -c Release -r linux-x64 --self-contained \
  -p:PublishReadyToRun=true -p:PrecompileReadyToRun=false -p:SatelliteResourceLanguages=en \
  -p:DebugType=none -p:DebugSymbols=false -o "$app" -nologo -v q
# The tracing provider only loads beside LTTng, which a desktop does not run.
rm -f "$app/libcoreclrtraceptprovider.so" "$app"/*.pdb
camera_lib=libOpenCvSharpExtern.so
[ -f "$app/$camera_lib" ] || die "the publish has no $camera_lib"
[ -x "$app/Orbiqa" ] || die "the publish has no Orbiqa executable"
[ "$("$app/Orbiqa" --version)" = "$version" ] || die "the published app does not say it is $version"
# Symbols for debugging the natives are of no use to a user and half the camera library's size.
for f in "$app"/*.so; do strip --strip-unneeded --remove-section=.comment "$f"; done
find "$app" -type d -exec chmod 755 {} +
find "$app" -type f -exec chmod 644 {} +
chmod 755 "$app/Orbiqa" "$app/createdump"

echo "== icons"
"$app/Orbiqa" icons --out "$work/icons" >/dev/null

# Debian packages for the libraries an ELF file links to, as dpkg-shlibdeps finds them (versioned).
shlib_depends() {
  local dir
  dir=$(mktemp -d)
  mkdir -p "$dir/debian"
  printf 'Source: orbiqa\n\nPackage: orbiqa\nArchitecture: amd64\n' > "$dir/debian/control"
  local args=()
  for f in "$@"; do args+=("-e$(readlink -f "$f")"); done
  (cd "$dir" && dpkg-shlibdeps -O --ignore-missing-info -l"$(readlink -f "$app")" "${args[@]}" 2>/dev/null) \
    | sed -n 's/^shlibs:Depends=//p'
  rm -rf "$dir"
}
package_of() { dpkg -S "$1" 2>/dev/null | head -n 1 | cut -d: -f1; }

mapfile -t app_elves < <(cd "$app" && for f in Orbiqa createdump *.so; do [ "$f" = "$camera_lib" ] || echo "$app/$f"; done)
linked=$(shlib_depends "${app_elves[@]}")
[ -n "$linked" ] || die "dpkg-shlibdeps found no libraries for the app"
# What the app opens by name at run time rather than linking: the window's OpenGL and a Mesa driver, the X
# libraries GLFW loads, sound (ALSA, through which PulseAudio and PipeWire play too), the font lookup and a font
# with Arabic, .NET's Unicode library, and OpenSSL, without which .NET aborts at the first hash (the picture
# cache names its files by one).
icu=$(package_of "$(ls /usr/lib/x86_64-linux-gnu/libicuuc.so.[0-9]* | head -n 1)")
[ -n "$icu" ] || die "no ICU library installed to name"
opened="libgl1, libgl1-mesa-dri, libx11-6, libxrandr2, libxinerama1, libxcursor1, libxi6, libasound2, libfontconfig1, fonts-dejavu-core, $icu, libssl3"
depends="$linked, $opened"
camera_linked=$(shlib_depends "$app/$camera_lib")
camera_depends="orbiqa (= $version)"
case "$camera_linked" in *libgtk-3-0*) ;; *) camera_depends="$camera_depends, libgtk-3-0" ;; esac
camera_depends="$camera_depends${camera_linked:+, $camera_linked}"

docs() { # DIR PACKAGE: the copyright, changelog and notices Debian expects of every package
  mkdir -p "$1"
  sed "s/@PACKAGE@/$2/" packaging/copyright > "$1/copyright"
  gzip -9n < packaging/changelog > "$1/changelog.gz"
  notices > "$1/THIRD-PARTY-NOTICES"
  chmod 644 "$1"/*
}
# Our list, then the notices the runtime and SkiaSharp ship for what is built into them (for linux-x64, or the
# runtime named as the first argument).
notices() {
  cat THIRD-PARTY-NOTICES
  local nuget="${NUGET_PACKAGES:-$HOME/.nuget/packages}"
  local rt="$nuget/microsoft.netcore.app.runtime.${1:-linux-x64}"
  local skia="$nuget/skiasharp.nativeassets.linux.nodependencies"
  [ "${1:-}" = win-x64 ] && skia="$nuget/skiasharp.nativeassets.win32"
  for f in "$rt"/*/THIRD-PARTY-NOTICES.TXT "$skia"/*/THIRD-PARTY-NOTICES.txt; do
    [ -f "$f" ] || continue
    printf '\n\n==== %s ====\n\n' "$(basename "$(dirname "$(dirname "$f")")")"
    cat "$f"
  done
}

control() { # DIR: the control file from the fields on stdin, with the installed size, and the files' sums
  mkdir -p "$1/DEBIAN"
  { cat; echo "Installed-Size: $(du -sk --exclude=DEBIAN "$1" | cut -f1)"; } > "$1/DEBIAN/control"
  (cd "$1" && find . -type f ! -path './DEBIAN/*' -printf '%P\0' | sort -z | xargs -0 md5sum) > "$1/DEBIAN/md5sums"
  chmod 644 "$1/DEBIAN/control" "$1/DEBIAN/md5sums"
}

build_deb() {
  find "$1" -depth -newermt "@$SOURCE_DATE_EPOCH" -print0 | xargs -0r touch --no-dereference --date="@$SOURCE_DATE_EPOCH"
  dpkg-deb --root-owner-group -Zxz --build "$1" "$2" >/dev/null
  echo "built $2 ($(du -h "$2" | cut -f1))"
}

echo "== orbiqa_${version}_amd64.deb"
root="$work/deb/orbiqa"
mkdir -p "$root/opt" "$root/usr/bin" "$root/usr/share/applications" "$root/usr/share/metainfo" "$root/usr/share/man/man6" \
  "$root/usr/share/lintian/overrides"
cp -a "$app" "$root/opt/orbiqa"
rm "$root/opt/orbiqa/$camera_lib"
install -m 755 packaging/orbiqa.sh "$root/usr/bin/orbiqa"
install -m 644 packaging/orbiqa.desktop "$root/usr/share/applications/orbiqa.desktop"
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$release_date/" packaging/orbiqa.metainfo.xml > "$root/usr/share/metainfo/org.orbiqa.Orbiqa.metainfo.xml"
chmod 644 "$root/usr/share/metainfo/org.orbiqa.Orbiqa.metainfo.xml"
gzip -9n < packaging/orbiqa.6 > "$root/usr/share/man/man6/orbiqa.6.gz"
chmod 644 "$root/usr/share/man/man6/orbiqa.6.gz"
for size in 48 64 128 256 512; do
  install -D -m 644 "$work/icons/orbiqa-$size.png" "$root/usr/share/icons/hicolor/${size}x${size}/apps/orbiqa.png"
done
install -m 644 packaging/lintian-overrides "$root/usr/share/lintian/overrides/orbiqa"
docs "$root/usr/share/doc/orbiqa" orbiqa
control "$root" <<EOF
Package: orbiqa
Version: $version
Architecture: amd64
Maintainer: Orbiqa developers <developers@orbiqa.invalid>
Section: education
Priority: optional
Depends: $depends
Recommends: libvlc5, vlc-plugin-base, vlc-plugin-video-output
Suggests: orbiqa-camera
Description: solar system for children, in Arabic and English
 Orbiqa is a teaching app about the solar system for children aged 6 to 12.
 Picture cards of the Sun, the planets, the Moon, the seasons and the
 eclipses are laid on a virtual desk, and 3D models appear on them; two
 cards together start small lessons. Every model opens a topic with pages
 read aloud, a look inside the planets, a labelling game and a quiz, and a
 question game keeps the child's points. Texts and narration are in Arabic
 and English.
 .
 The printed cards can be shown to a webcam with the orbiqa-camera package.
EOF
build_deb "$root" "$out/orbiqa_${version}_amd64.deb"

echo "== orbiqa-camera_${version}_amd64.deb"
croot="$work/deb/orbiqa-camera"
mkdir -p "$croot/opt/orbiqa" "$croot/usr/share/lintian/overrides"
install -m 644 "$app/$camera_lib" "$croot/opt/orbiqa/$camera_lib"
install -m 644 packaging/lintian-overrides-camera "$croot/usr/share/lintian/overrides/orbiqa-camera"
docs "$croot/usr/share/doc/orbiqa-camera" orbiqa-camera
control "$croot" <<EOF
Package: orbiqa-camera
Version: $version
Architecture: amd64
Maintainer: Orbiqa developers <developers@orbiqa.invalid>
Section: education
Priority: optional
Depends: $camera_depends
Description: webcam card tracker for Orbiqa
 Lets Orbiqa see its printed picture cards through a webcam (orbiqa
 --tracker camera): the library of the camera tracker, with the image
 processing it is built on.
EOF
build_deb "$croot" "$out/orbiqa-camera_${version}_amd64.deb"

echo "== orbiqa-${version}-linux-x64.tar.gz"
name="orbiqa-${version}-linux-x64"
troot="$work/tar/$name"
mkdir -p "$troot"
cp -a "$app" "$troot/app"
rm "$troot/app/$camera_lib"
install -m 755 packaging/portable-launcher.sh "$troot/orbiqa"
install -m 644 LICENSE "$troot/LICENSE"
notices > "$troot/THIRD-PARTY-NOTICES"
install -m 644 "$work/icons/orbiqa-256.png" "$troot/orbiqa.png"
tar --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$SOURCE_DATE_EPOCH" -C "$work/tar" -czf "$out/$name.tar.gz" "$name"
echo "built $out/$name.tar.gz ($(du -h "$out/$name.tar.gz" | cut -f1))"
echo "== Windows: orbiqa-${version}-win-x64.zip and orbiqa-${version}-setup.exe"
notices win-x64 > "$work/THIRD-PARTY-NOTICES.windows"
bash packaging/windows/build.sh "$version" "$work/icons" "$out" "$work/THIRD-PARTY-NOTICES.windows"
echo "Depends: $depends"
echo "camera Depends: $camera_depends"
