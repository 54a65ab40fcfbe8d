#!/bin/sh
# Starts Orbiqa from wherever this folder was unpacked; nothing is written beside it (progress and the picture
# cache go to the user's own folders), so the folder may be read-only.
here=$(dirname "$(readlink -f "$0")")
exec "$here/app/Orbiqa" "$@"
