#!/bin/sh
# Start-up against a display that refuses the window library's own connection (the probe's passes):
# once refused, the window must still open; always refused, the game must stop with its "cannot
# connect" error and exit code 1, not crash. Needs gcc, a display in DISPLAY (Xvfb will do) and a
# Release build (dotnet build -c Release). Usage: check.sh [path/to/Varnholt.dll]
set -u
here=$(cd "$(dirname "$0")" && pwd)
app=${1:-$here/../../../../src/App/bin/Release/net10.0/Varnholt.dll}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
gcc -shared -fPIC -o "$work/refuse_display.so" "$here/refuse_display.c" -ldl || exit 2
failed=0

# Refused once: the window opens on the next try. The game runs until killed, so it is stopped once its first frame is drawn.
mkdir "$work/once"
LD_PRELOAD="$work/refuse_display.so" FAIL_FROM=2 FAIL_COUNT=1 dotnet "$app" --data-dir "$work/once" >"$work/once.err" 2>&1 &
pid=$!
for _ in $(seq 1 60); do
    grep -q "first frame drawn" "$work/once/varnholt.log" 2>/dev/null && break
    kill -0 $pid 2>/dev/null || break
    sleep 1
done
if grep -q "first frame drawn" "$work/once/varnholt.log" 2>/dev/null; then echo "refused once: the window opened"
else echo "FAIL refused once: no frame was drawn"; cat "$work/once.err"; failed=1; fi
kill $pid 2>/dev/null; wait $pid 2>/dev/null

# Always refused: a clean stop with the error.
mkdir "$work/always"
LD_PRELOAD="$work/refuse_display.so" FAIL_FROM=2 dotnet "$app" --data-dir "$work/always" >"$work/always.err" 2>&1
code=$?
if [ $code -eq 1 ] && grep -q "error: cannot open the game window: cannot connect to the X display" "$work/always/varnholt.log"; then
    echo "always refused: stopped with exit code 1 and the error in the log"
else echo "FAIL always refused: exit code $code"; cat "$work/always.err"; failed=1; fi
exit $failed
