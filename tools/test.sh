#!/usr/bin/env bash
# Builds and runs every test. The smoke test opens a real window, so without a display this runs
# under Xvfb, installing it first on Debian-like machines that lack it.
# It first checks the house style (.editorconfig) and fails on any deviation; `dotnet format WordWheel.slnx`
# fixes what it finds. Then it makes the Linux release package (about 20 s) that the release test unpacks and starts:
#   --packages all          make all four packages, so the Windows and macOS layouts are checked too
#   --packages none         make none (the release tests then look at whatever dist/ holds, or skip)
#   --packages RID[,RID]    make these
# Any other arguments go to dotnet test.
set -euo pipefail
cd "$(dirname "$0")/.."

packages=linux-x64
if [ "${1:-}" = "--packages" ]; then packages=${2:?--packages wants all, none or a list of targets}; shift 2; fi
echo "Checking the code style..."
if ! dotnet format WordWheel.slnx --verify-no-changes; then
  echo "The code is not in the house style: run 'dotnet format WordWheel.slnx' and commit the result."
  exit 1
fi

case $packages in
  none) ;;
  all) bash tools/package.sh ;;
  *) bash tools/package.sh ${packages//,/ } ;;
esac

run=()
if [ -z "${DISPLAY:-}" ]; then
  if ! command -v xvfb-run >/dev/null 2>&1 || ! command -v xauth >/dev/null 2>&1; then
    echo "Installing Xvfb for the window smoke test..."
    SUDO=""; [ "$(id -u)" -ne 0 ] && SUDO="sudo"
    $SUDO apt-get update -qq
    DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq xvfb xauth libgl1-mesa-dri >/dev/null
  fi
  run=(xvfb-run -a -s "-screen 0 1280x1024x24")
fi

log=$(mktemp)
trap 'rm -f "$log"' EXIT
set +e
"${run[@]}" dotnet test WordWheel.slnx -c Release "$@" 2>&1 | tee "$log"
rc=${PIPESTATUS[0]}
set -e

# One plain closing line with the totals, whatever the runner printed above it.
totals=$(grep -Eo 'Failed: +[0-9]+, Passed: +[0-9]+, Skipped: +[0-9]+' "$log" | tail -n 1 || true)
if [ -n "$totals" ]; then
  read -r failed passed skipped <<<"$(echo "$totals" | grep -Eo '[0-9]+' | tr '\n' ' ')"
  echo "$passed passed, $failed failed, $skipped skipped"
fi
exit "$rc"
