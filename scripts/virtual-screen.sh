# Sourced by the measuring scripts: when no display is set, starts a private Xvfb, exports its
# DISPLAY and sets xvfb_pid (which the caller starts empty) for its cleanup. Needs $work.
if [ -z "${DISPLAY:-}" ]; then
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -noreset -nolisten tcp 3>"$work/display" 2>/dev/null &
  xvfb_pid=$!
  for _ in $(seq 50); do [ -s "$work/display" ] && break; sleep 0.1; done
  export DISPLAY=":$(cat "$work/display")"
fi
