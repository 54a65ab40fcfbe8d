#!/usr/bin/env bash
# The Windows artefacts: orbiqa-VERSION-win-x64.zip and orbiqa-VERSION-setup.exe.
# Usage: packaging/windows/build.sh VERSION ICON_DIR OUT_DIR NOTICES
# (ICON_DIR holds orbiqa-SIZE.png as `orbiqa icons` writes them; NOTICES the third-party notices for this build).
# Called by packaging/build.sh; needs Debian's nsis (makensis).
set -euo pipefail
cd "$(dirname "$0")/../.."
version=$1 icons=$2 out=$3 notices=$4
root=$PWD
work=artifacts/windows
app="$work/Orbiqa"
rm -rf "$work"; mkdir -p "$app" "$out"

# Our own start-up precompiler makes Linux images; for Windows the SDK's ReadyToRun compiles for the target instead.
rm -rf src/Orbiqa/obj/Release/net10.0/win-x64 src/Orbiqa.Engine/obj/Release/net10.0/win-x64
dotnet publish src/Orbiqa -c Release -r win-x64 --self-contained -v q -nologo \
  -p:PrecompileReadyToRun=false -p:PublishReadyToRun=true \
  -p:DebugType=none -p:DebugSymbols=false -p:SatelliteResourceLanguages=en \
  -o "$app" >"$work/publish.log" 2>&1 || { tail -n 20 "$work/publish.log"; exit 1; }
# Native packages bring their own debug files; none ships.
find "$app" -name '*.pdb' -delete
cp LICENSE "$app/LICENSE.txt"
cp "$notices" "$app/THIRD-PARTY-NOTICES.txt"

python3 packaging/windows/make_ico.py "$work/orbiqa.ico" "$icons"/orbiqa-48.png "$icons"/orbiqa-64.png "$icons"/orbiqa-128.png "$icons"/orbiqa-256.png
cp "$work/orbiqa.ico" "$app/orbiqa.ico"

zip_name="orbiqa-$version-win-x64.zip"
rm -f "$out/$zip_name"
(cd "$work" && python3 - "$zip_name" Orbiqa <<'PY'
import os, sys, zipfile
name, top = sys.argv[1], sys.argv[2]
with zipfile.ZipFile(name, "w", zipfile.ZIP_DEFLATED, compresslevel=9) as z:
    for root, dirs, files in os.walk(top):
        dirs.sort()
        for f in sorted(files):
            p = os.path.join(root, f)
            z.write(p, p)
PY
)
mv "$work/$zip_name" "$out/"

makensis -V2 -INPUTCHARSET UTF8 \
  -DVERSION="$version" -DAPPDIR="$root/$app" -DICON="$root/$work/orbiqa.ico" \
  -DLICENSE="$root/LICENSE" -DNOTICES="$(realpath "$notices")" -DOUTFILE="$(realpath "$out")/orbiqa-$version-setup.exe" \
  packaging/windows/orbiqa.nsi >"$work/makensis.log" 2>&1 || { tail -n 20 "$work/makensis.log"; exit 1; }
ls -l "$out/$zip_name" "$out/orbiqa-$version-setup.exe"
