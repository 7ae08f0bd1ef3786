#!/usr/bin/env bash
# Builds and runs every test. The smoke test opens a real window, so without a display this runs
# under Xvfb, installing it first on Debian-like machines that lack it.
set -euo pipefail
cd "$(dirname "$0")/.."

if [ -z "${DISPLAY:-}" ]; then
  if ! command -v xvfb-run >/dev/null 2>&1 || ! command -v xauth >/dev/null 2>&1; then
    echo "Installing Xvfb for the window smoke test..."
    SUDO=""; [ "$(id -u)" -ne 0 ] && SUDO="sudo"
    $SUDO apt-get update -qq
    DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq xvfb xauth libgl1-mesa-dri >/dev/null
  fi
  exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test WordWheel.slnx -c Release "$@"
fi
exec dotnet test WordWheel.slnx -c Release "$@"
