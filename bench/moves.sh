# The moves of a busy player in the game's real window, for bench/play.sh and bench/process.sh:
# sourced with $window set to the game's window (540 x 960) on an X display with xdotool. Each
# call of `move` makes one move, chosen by $RANDOM (seed it for a repeatable order).

tap() { xdotool mousemove --window "$window" "$1" "$2" click 1; sleep "${3:-0.3}"; }
# A point of the board, between the world row and the delivery button.
board_x() { echo $((60 + RANDOM % 420)); }
board_y() { echo $((300 + RANDOM % 440)); }

move() {
  case $((RANDOM % 12)) in
    0 | 1 | 2 | 3)
      # Drag one creature onto another place of the board (onto its twin, now and then).
      xdotool mousemove --window "$window" "$(board_x)" "$(board_y)" mousedown 1
      sleep 0.1
      xdotool mousemove --window "$window" "$(board_x)" "$(board_y)"
      sleep 0.2
      xdotool mouseup 1
      sleep 0.3
      ;;
    4 | 5) tap "$(board_x)" "$(board_y)" ;;
    6) tap 270 815 ;;
    7) tap $((105 + (RANDOM % 5) * 82)) 210 0.8 ;;
    8 | 9)
      # A panel: the shop, the upgrades, the encyclopedia or the trophies; taps inside, then Backspace.
      local panels=(50 140 400 490)
      tap "${panels[RANDOM % 4]}" 900 0.8
      tap $((100 + RANDOM % 340)) $((250 + RANDOM % 500)) 0.4
      tap $((100 + RANDOM % 340)) $((250 + RANDOM % 500)) 0.4
      xdotool key --window "$window" BackSpace
      sleep 0.4
      ;;
    10)
      # A boost's offer, closed again.
      tap $((293 + (RANDOM % 4) * 70)) 130 0.6
      xdotool key --window "$window" BackSpace
      sleep 0.4
      ;;
    *)
      # The settings, closed again.
      tap 507 50 0.6
      xdotool key --window "$window" BackSpace
      sleep 0.4
      ;;
  esac
}
