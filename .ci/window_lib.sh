# What the window checks are written with: a virtual screen, and one running game on it.
# The caller sets $game_folder to the published game. All that is started here ends with the caller.

readonly patience_seconds=30

scratch=$(mktemp -d)
screen_pids=()
game_pid=
window=
trap clean_up EXIT

fail() {
  echo "FAILED: $*" >&2
  [[ ! -f $scratch/console ]] || tail -n 40 "$scratch/console" >&2
  exit 1
}

# wait_for DESCRIPTION COMMAND...: repeats the command until it succeeds.
wait_for() {
  local description=$1 deadline=$((SECONDS + patience_seconds))
  shift
  until "$@"; do
    ((SECONDS < deadline)) || fail "waited in vain for $description"
    sleep 0.05
  done
}

# --- The screen

start_screen() {
  # Xvfb picks a display that is free, and writes its number once it takes connections.
  Xvfb -displayfd 3 -screen 0 1920x1200x24 -nolisten tcp -noreset 3>"$scratch/display" 2>/dev/null &
  screen_pids+=($!)
  wait_for "the virtual screen" test -s "$scratch/display"
  export DISPLAY=":$(<"$scratch/display")"
  unset WAYLAND_DISPLAY

  # Sound is mixed as usual, and goes nowhere.
  export SDL_AUDIO_DRIVER=dummy

  HOME=$scratch openbox --startup "touch '$scratch/managed'" &>/dev/null &
  screen_pids+=($!)
  wait_for "the window manager" test -e "$scratch/managed"
}

clean_up() {
  [[ -z $game_pid ]] || kill -KILL "$game_pid" 2>/dev/null || true
  kill "${screen_pids[@]}" 2>/dev/null || true
  wait
  rm -rf "$scratch"
}

# --- The game

# Gives the next start a private folder that has never been used.
new_player() { data=$(mktemp -d "$scratch/data.XXXX"); }

# run_game [OPTION...]: starts it from another working directory.
run_game() {
  : >"$scratch/console"
  # A shell's background jobs ignore SIGINT unless told otherwise.
  env --chdir=/ --default-signal=INT "$game_folder/deepdrill" --data-dir "$data" "$@" &>"$scratch/console" &
  game_pid=$!
}

# start_game [OPTION...]: runs it, and waits until it is playable and has drawn.
start_game() {
  run_game "$@"
  wait_for "the window" find_window
  wait_for "the game to load" has_logged 'LAUNCHER: END_LOADING'
  wait_for "a picture in the window" has_drawn
}

find_window() {
  is_running || fail "the game ended before it opened a window"
  window=$(xdotool search --onlyvisible --name '^Ostrel Deep Drill$' 2>/dev/null)
}

is_running() { kill -0 "$game_pid" 2>/dev/null; }

has_ended() { ! is_running; }

# expect_exit CODE
expect_exit() {
  local code=0
  wait_for "the game to end" has_ended
  wait "$game_pid" || code=$?
  game_pid=
  ((code == $1)) || fail "the game ended with exit code $code, not $1"
}

expect_clean_exit() {
  expect_exit 0
  ! has_logged '\[Error\]' || fail "the game logged an error"
}

# has_logged PATTERN: in this run of the game.
has_logged() { grep -q -- "$1" "$scratch/console"; }

# Clock ticks of CPU time, a hundred to the second.
cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$game_pid/stat"; }

# --- Its window

# has_drawn [GEOMETRY]: whether the window, or that part of it, shows more than a few flat colours.
has_drawn() {
  local colours
  colours=$(import -silent -window "$window" ${1:+-crop "$1"} -format %k info: 2>/dev/null) && ((colours > 50))
}

# has_colour X Y RRGGBB
has_colour() { [[ $(import -silent -window "$window" -depth 8 -crop "1x1+$1+$2" txt:-) == *"#$3"* ]]; }

# click X Y: in pixels from the window's top left.
click() { xdotool mousemove --window "$window" "$1" "$2" click 1; }

has_size() { xdotool getwindowgeometry "$window" | grep -q "Geometry: $1\$"; }

minimise() { xdotool windowminimize --sync "$window"; }

restore() { xdotool windowactivate --sync "$window" 2>/dev/null; }

close_window() {
  restore
  xdotool key alt+F4
}
