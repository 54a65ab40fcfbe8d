#!/bin/sh
# Starts the installed Orbiqa.
exec /opt/orbiqa/Orbiqa "$@"
