# Sourced by the tools that need an X display (publish.sh paints the icon in a window, wine-smoke.sh
# runs the game): when DISPLAY is not set, start_virtual_display starts an Xvfb on the first free
# display from $1 up and exports DISPLAY; stop_virtual_display ends only the server it started.
virtual_display_pid=""

start_virtual_display() {
  [ -z "${DISPLAY:-}" ] || return 0
  command -v Xvfb >/dev/null || { echo "$2: needs a display: set DISPLAY or install Xvfb" >&2; return 1; }
  local n=$1
  while [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ]; do n=$((n + 1)); done
  Xvfb ":$n" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
  virtual_display_pid=$!
  export DISPLAY=":$n"
  for _ in $(seq 50); do
    [ -e "/tmp/.X11-unix/X$n" ] && return 0
    sleep 0.1
  done
  echo "$2: Xvfb did not start on :$n" >&2
  return 1
}

stop_virtual_display() {
  [ -z "$virtual_display_pid" ] || kill "$virtual_display_pid" 2>/dev/null || true
  virtual_display_pid=""
}
