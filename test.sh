#!/usr/bin/env bash
# Sets up what the tests need on a fresh Debian/Ubuntu machine, builds with warnings as errors and runs every test.
set -euo pipefail
cd "$(dirname "$0")"

# The window tests run the real game under a virtual display; audio tests use ALSA's null device.
packages=()
command -v Xvfb >/dev/null 2>&1 || packages+=(xvfb)
command -v xdotool >/dev/null 2>&1 || packages+=(xdotool)
command -v import >/dev/null 2>&1 || packages+=(imagemagick)
dpkg -s libgl1-mesa-dri >/dev/null 2>&1 || packages+=(libgl1-mesa-dri)
dpkg -s libasound2 >/dev/null 2>&1 || packages+=(libasound2)
if [ ${#packages[@]} -gt 0 ]; then
  if [ "$(id -u)" -eq 0 ]; then sudo=""; elif command -v sudo >/dev/null 2>&1; then sudo="sudo"; else sudo="none"; fi
  if [ "$sudo" = "none" ]; then
    echo "Please install: ${packages[*]} (apt-get install -y ${packages[*]})" >&2
    exit 1
  fi
  echo "Installing ${packages[*]} ..."
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "${packages[@]}" >/dev/null
fi

dotnet build Quadform.slnx -c Release -warnaserror -nologo -v q
log=$(mktemp)
# Sound in tests goes to ALSA's null output: a machine's own sound set-up (or the lack of one) must not
# decide whether a test host survives opening the device.
alsa=$(mktemp)
echo 'pcm.!default { type null }' > "$alsa"
export ALSA_CONFIG_PATH="$alsa"
status=0
# One test project at a time: the window and allocation checks are steadier without the others competing.
dotnet test Quadform.slnx -c Release --no-build -nologo -m:1 2>&1 | tee "$log" || status=$?
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
aborted=$(grep -cE 'Test Run Aborted|The active test run was aborted|Test host process crashed' "$log" || true)
rm -f "$log" "$alsa"
# A test host that crashed reports no failures of its own; count it so the summary cannot read as green.
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=$(( aborted > 0 ? aborted : 1 )); fi
echo "$passed passed, $failed failed"
exit $status
