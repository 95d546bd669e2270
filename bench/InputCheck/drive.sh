sleep 1.5
xdotool mousemove --window "$WID" 300 180; sleep 0.3
xdotool keydown w; sleep 0.2; xdotool keydown d; sleep 0.3; xdotool keyup w; xdotool keyup d; sleep 0.3
xdotool keydown e; sleep 0.1; xdotool keyup e; sleep 0.4
xdotool keydown e; sleep 0.6; xdotool keyup e; sleep 0.3
xdotool keydown shift; sleep 0.3; xdotool keyup shift; sleep 0.2
xdotool mousemove_relative -- 20 -10; sleep 0.3
xdotool mousedown 1; sleep 0.2; xdotool mousemove_relative 15 0; sleep 0.2; xdotool mouseup 1; sleep 0.3
xdotool click 4; sleep 0.3
xdotool keydown l; sleep 0.1; xdotool keyup l; sleep 0.3
xdotool mousemove_relative -- 30 0; sleep 0.3
