#!/usr/bin/env bash
# The release: packaging/build.sh makes the two packages and the archive, lintian and the desktop's validators
# read them, and a minimal Debian made by debootstrap installs the app as a user would (apt fetches its Depends),
# runs it as an ordinary user (headless, in a window under an Xvfb of its own, printing the deck), runs the archive
# from a read-only folder, and removes the app again; before that, the window's title, icon, F11 and close button
# on this machine's build. Prints PASS:/FAIL: lines. Needs root and the Debian mirror
# this machine's apt uses. Usage: run.sh OUT
set -uo pipefail
cd "$(dirname "$0")/../.."
out=${1:-artifacts/ci/packaging}
# A run that was killed may have left the minimal system's mounts behind: never delete through them.
for m in dev/shm sys proc; do mountpoint -q "$out/root/$m" 2>/dev/null && umount "$out/root/$m"; done
if grep -q " $(readlink -f "$out")/root/" /proc/mounts; then echo "FAIL: packaging: $out/root still has mounts"; exit 0; fi
rm -rf "$out"; mkdir -p "$out"
out=$(readlink -f "$out")
here=$PWD
started=$(date +%s)
ok() { echo "PASS: packaging: $1"; }
bad() { echo "FAIL: packaging: $1"; }

if bash packaging/build.sh >"$out/build.log" 2>&1; then
  ok "release built: $(grep '^built' "$out/build.log" | sed 's/^built artifacts\/packages\///' | paste -sd ';' | sed 's/;/; /g')"
else
  bad "packaging/build.sh"; tail -n 20 "$out/build.log"; exit 0
fi
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n 1)
pkgs=$here/artifacts/packages
deb=$pkgs/orbiqa_${version}_amd64.deb
camera_deb=$pkgs/orbiqa-camera_${version}_amd64.deb
tarball=$pkgs/orbiqa-${version}-linux-x64.tar.gz
echo "$(grep '^Depends:' "$out/build.log")"

# What the package holds, read as the desktop reads it.
x=$out/contents; mkdir -p "$x"; dpkg-deb -x "$deb" "$x"
missing=""
for f in usr/bin/orbiqa opt/orbiqa/Orbiqa usr/share/applications/orbiqa.desktop usr/share/metainfo/org.orbiqa.Orbiqa.metainfo.xml \
         usr/share/doc/orbiqa/copyright usr/share/doc/orbiqa/changelog.gz usr/share/doc/orbiqa/THIRD-PARTY-NOTICES; do
  [ -e "$x/$f" ] || missing="$missing $f"
done
for size in 48 64 128 256 512; do
  icon=$x/usr/share/icons/hicolor/${size}x${size}/apps/orbiqa.png
  [ "$(python3 -c 'import struct,sys; d=open(sys.argv[1],"rb").read(24); print(*struct.unpack(">II", d[16:24]) if d[:8]==b"\x89PNG\r\n\x1a\n" else "none")' "$icon" 2>/dev/null)" = "$size $size" ] \
    || missing="$missing icon-$size"
done
[ ! -e "$x/opt/orbiqa/libOpenCvSharpExtern.so" ] || missing="$missing (the camera library belongs in orbiqa-camera)"
if [ -z "$missing" ]; then ok "package holds the app, launcher, menu entry, five icons, AppStream file and docs"
else bad "package lacks:$missing"; fi
if desktop-file-validate "$x/usr/share/applications/orbiqa.desktop" >"$out/desktop.log" 2>&1 \
   && grep -q '^Name\[ar\]=' "$x/usr/share/applications/orbiqa.desktop" && grep -q '^Comment\[ar\]=' "$x/usr/share/applications/orbiqa.desktop"; then
  ok "desktop file valid, with Arabic name and comment$(grep -c hint "$out/desktop.log" | sed 's/^0$//; s/^\(.\)/ (hints: \1)/')"
else bad "desktop file"; cat "$out/desktop.log"; fi
if appstreamcli validate --no-net "$x/usr/share/metainfo/org.orbiqa.Orbiqa.metainfo.xml" >"$out/appstream.log" 2>&1; then
  ok "AppStream file valid"; else bad "AppStream file"; cat "$out/appstream.log"; fi
lintian --tag-display-limit 0 "$deb" "$camera_deb" >"$out/lintian.log" 2>&1
lintian_rc=$?
if [ "$lintian_rc" = "0" ] && ! grep -q '^E:' "$out/lintian.log"; then
  ok "lintian: no errors, $(grep -c '^W:' "$out/lintian.log") warnings"; grep '^W:' "$out/lintian.log"
else bad "lintian errors"; grep '^E:' "$out/lintian.log" | head -n 20; fi

# What a desktop user expects of the window (this machine's build, in an Xvfb of a 1080-line screen).
timeout 90 xvfb-run -a -s "-screen 0 1920x1080x24" bash .ci/packaging/window_manners.sh "$out" 2>&1

# A minimal Debian 12 from the mirror this machine's apt names.
mirror=$(sed -n 's/^URIs: *\([^ ]*debian\)\/*$/\1/p' /etc/apt/sources.list.d/debian.sources 2>/dev/null | head -n 1)
[ -n "$mirror" ] || mirror=$(sed -n 's/^deb \(\[[^]]*\] \)\?\(http[^ ]*\) bookworm .*/\2/p' /etc/apt/sources.list 2>/dev/null | head -n 1)
[ -n "$mirror" ] || mirror=http://deb.debian.org/debian
root=$out/root
cleanup() {
  for m in dev/shm sys proc; do mountpoint -q "$root/$m" 2>/dev/null && umount "$root/$m"; done
  # Removed only once nothing of the host is mounted in it.
  if ! grep -q " $root/" /proc/mounts; then rm -rf "$root"; fi
}
trap cleanup EXIT
t0=$(date +%s)
if ! debootstrap --variant=minbase bookworm "$root" "$mirror" >"$out/debootstrap.log" 2>&1; then
  bad "debootstrap of bookworm from $mirror"; tail -n 5 "$out/debootstrap.log"; exit 0
fi
mount -t proc proc "$root/proc" && mount -t sysfs sys "$root/sys" && mount -t tmpfs shm "$root/dev/shm"
t1=$(date +%s)
in_root() { chroot "$root" /usr/bin/env -i PATH=/usr/sbin:/usr/bin:/sbin:/bin HOME=/root LANG=C.UTF-8 "$@"; }
as_kid() { chroot "$root" /usr/bin/env -i PATH=/usr/bin:/bin HOME=/home/kid LANG=C.UTF-8 setpriv --reuid=kid --regid=kid --init-groups sh -c "cd /home/kid && $1"; }
cp "$deb" "$camera_deb" "$tarball" "$root/tmp/"
if in_root sh -c "apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends /tmp/$(basename "$deb") xvfb xauth" >"$out/install.log" 2>&1 \
   && [ -x "$root/usr/bin/orbiqa" ]; then
  ok "apt installs the package and its Depends on a minimal bookworm (debootstrap $((t1 - t0)) s, install $(($(date +%s) - t1)) s, $(grep -c '^Setting up' "$out/install.log") packages set up)"
else bad "apt-get install of the package"; tail -n 20 "$out/install.log"; exit 0; fi
in_root useradd -m kid

got=$(as_kid "orbiqa --version" 2>&1)
if [ "$got" = "$version" ]; then ok "orbiqa --version says $version"; else bad "orbiqa --version said '$got'"; fi
if as_kid "orbiqa --headless --scene SolarMain --quit-after 1 --dump-scene dump.json" >"$out/headless.log" 2>&1 \
   && grep -q '"scene": "SolarMain"' "$root/home/kid/dump.json"; then ok "installed app runs headless and dumps its scene"
else bad "installed app headless"; tail -n 10 "$out/headless.log"; fi
if in_root sh -c 'ldd /opt/orbiqa/Orbiqa /opt/orbiqa/*.so' >"$out/ldd.log" 2>&1 && ! grep -q 'not found' "$out/ldd.log"; then
  ok "every library the installed natives link to is there"; else bad "libraries missing:"; grep 'not found' "$out/ldd.log" | sort -u; fi

# The Arabic menu in a window, drawn the same as by this machine's copy of the app (same font, same renderer).
shot_args='--seed 7 --fixed-step 0.0166667 --quit-after 2'
# The minimal system has its own /tmp but shares this machine's abstract socket names, so xvfb-run -a inside it
# cannot see which displays this machine's servers hold: the number is picked here, among those free here.
display=$(for n in $(shuf -i 150-599); do [ -e "/tmp/.X$n-lock" ] || [ -e "/tmp/.X11-unix/X$n" ] || { echo "$n"; break; }; done)
xvfb="xvfb-run -n $display -s '-screen 0 1280x1024x24'"
as_kid "$xvfb orbiqa $shot_args --screenshot menu.png --log menu.log" >"$out/window.log" 2>&1
cp "$root/home/kid/menu.png" "$out/menu-installed.png" 2>/dev/null
cp "$root/home/kid/menu.log" "$out/menu-installed.log" 2>/dev/null
timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" "$here/artifacts/packaging/app/Orbiqa" $shot_args --data-dir "$out/ref-data" \
  --screenshot "$out/menu-reference.png" >"$out/reference.log" 2>&1
if [ -f "$out/menu-installed.png" ] && python3 .ci/png_check.py "$out/menu-installed.png" 60 >/dev/null \
   && python3 .ci/packaging/same_picture.py "$out/menu-installed.png" "$out/menu-reference.png" 0.02 >"$out/compare.log" 2>&1; then
  grep -q "Font: .*DejaVuSans.ttf" "$out/menu-installed.log" || bad "the installed app did not say it draws with DejaVu Sans"
  ok "the installed app's window shows the Arabic menu as drawn here ($(cat "$out/compare.log"); $(grep -o 'First frame drawn.*' "$out/menu-installed.log"))"
else bad "installed app's window"; cat "$out/compare.log" 2>/dev/null; tail -n 10 "$out/window.log" "$out/menu-installed.log" 2>/dev/null; fi
if as_kid "orbiqa cards print --out cards.pdf" >"$out/print.log" 2>&1 && [ "$(head -c 4 "$root/home/kid/cards.pdf")" = "%PDF" ]; then
  ok "installed app prints the deck ($(du -h "$root/home/kid/cards.pdf" | cut -f1))"; else bad "cards print"; tail -n 5 "$out/print.log"; fi

# Figures: start to the first frame, the installed app beside this machine's build-folder app, each after a start
# that filled its picture cache (the first window run above was the installed app's cold start).
first_frame() { grep -o 'First frame drawn [0-9]* ms' "$1" 2>/dev/null | grep -o '[0-9]*' | head -n 1; }
installed_ms=""; build_ms=""
for i in 1 2 3; do
  as_kid "$xvfb orbiqa --quit-after 0.5 --log warm.log" >/dev/null 2>&1
  installed_ms="$installed_ms $(first_frame "$root/home/kid/warm.log")"
  timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$here/src/Orbiqa/bin/Release/net10.0/Orbiqa.dll" --quit-after 0.5 \
    --data-dir "$out/ref-data" --log "$out/build-warm.log" >/dev/null 2>&1
  build_ms="$build_ms $(first_frame "$out/build-warm.log")"
done
echo "figures: first frame after a cold start of the installed app (empty picture cache): $(first_frame "$out/menu-installed.log") ms"
echo "figures: first frame, warm, installed app:$installed_ms ms; build-folder app (dotnet Orbiqa.dll):$build_ms ms"
echo "figures: sizes: $(cd "$pkgs" && du -h -- * | awk '{print $2 " " $1}' | paste -sd ';' | sed 's/;/; /g'); installed: $(du -sh "$root/opt/orbiqa" | cut -f1) in /opt/orbiqa, Installed-Size $(dpkg-deb -f "$deb" Installed-Size) KiB + camera $(dpkg-deb -f "$camera_deb" Installed-Size) KiB"

# Points saved as a child plays; removing the app must leave them.
cp .ci/scripts/question_game.jsonl "$root/home/kid/game.jsonl" && chmod 644 "$root/home/kid/game.jsonl"
save=$root/home/kid/.local/share/orbiqa/playerData1.dat
as_kid "orbiqa --headless --seed 7 --fixed-step 0.0166667 --script game.jsonl" >"$out/game.log" 2>&1
before=$(sha256sum < "$save" 2>/dev/null)

# The portable archive, unpacked where the user cannot write.
in_root sh -c "mkdir -p /srv/portable && tar -xzf /tmp/$(basename "$tarball") -C /srv/portable && chmod -R a-w /srv/portable"
if as_kid "/srv/portable/orbiqa-${version}-linux-x64/orbiqa --headless --scene Sun --quit-after 1 --dump-scene portable.json" >"$out/portable.log" 2>&1 \
   && grep -q '"scene": "Sun"' "$root/home/kid/portable.json" && ! as_kid "touch /srv/portable/orbiqa-${version}-linux-x64/app/x" 2>/dev/null; then
  ok "the archive runs from a read-only folder"; else bad "the archive from a read-only folder"; tail -n 10 "$out/portable.log"; fi

# The webcam: without its package the app names it; with it the library loads (there is no camera here).
as_kid "orbiqa --headless --tracker camera --quit-after 0.2" >"$out/camera-without.log" 2>&1
if grep -q 'install the package orbiqa-camera' "$out/camera-without.log" && [ "$(grep -c 'No camera picture' "$out/camera-without.log")" = "1" ]; then
  ok "without orbiqa-camera, --tracker camera names the package in one line"; else bad "camera message without its package"; cat "$out/camera-without.log" | tail -n 5; fi
t2=$(date +%s)
if in_root sh -c "DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends /tmp/$(basename "$camera_deb")" >"$out/camera-install.log" 2>&1 \
   && as_kid "orbiqa --headless --tracker camera --quit-after 0.2" >"$out/camera-with.log" 2>&1 \
   && grep -q 'No camera picture' "$out/camera-with.log" && ! grep -q 'camera library' "$out/camera-with.log"; then
  ok "orbiqa-camera installs with its Depends and its library loads ($(($(date +%s) - t2)) s)"
else bad "orbiqa-camera"; tail -n 5 "$out/camera-install.log" "$out/camera-with.log"; fi

# No font with Arabic: one line naming the package, exit 2, never a window of boxes.
in_root dpkg --remove --force-depends fonts-dejavu-core >/dev/null 2>&1
as_kid "$xvfb orbiqa --quit-after 1" >"$out/nofont.log" 2>&1
rc=$?
if [ "$rc" = "2" ] && grep -q 'fonts-dejavu-core' "$out/nofont.log" && [ "$(grep -c '^error:' "$out/nofont.log")" = "1" ]; then
  ok "without a font for Arabic the app says which package to install and exits 2"; else bad "no font: exit $rc"; cat "$out/nofont.log" | tail -n 5; fi

in_root sh -c 'DEBIAN_FRONTEND=noninteractive apt-get install -y -qq fonts-dejavu-core' >"$out/font-back.log" 2>&1
if [ -n "$before" ] && in_root sh -c 'DEBIAN_FRONTEND=noninteractive apt-get remove -y -qq orbiqa' >"$out/remove.log" 2>&1 \
   && [ ! -e "$root/opt/orbiqa/Orbiqa" ] && [ ! -e "$root/usr/bin/orbiqa" ] && [ "$(sha256sum < "$save" 2>/dev/null)" = "$before" ]; then
  ok "apt-get remove takes the app away and leaves the child's progress file"
else bad "remove (progress file $([ -n "$before" ] && echo saved || echo 'never written'))"; tail -n 5 "$out/remove.log" "$out/game.log"; fi

echo "packaging checks took $(($(date +%s) - started)) s"
