#!/bin/bash
# Plays an instrument scene of the release build under its own Xvfb with a private PulseAudio null sink, holds
# each key (with HOLDKEY held too, e.g. space for the flute) for 0.8 s and records what the game played.
# Needs pulseaudio, pulseaudio-utils, Xvfb, xdotool.
# rec_inst.sh SCENE OUT.wav HOLDKEY(or -) keys...
SCENE=$1; OUT=$2; HOLD=$3; shift 3
export XDG_RUNTIME_DIR=$(mktemp -d); export PULSE_SERVER=unix:$XDG_RUNTIME_DIR/pulse/native
pulseaudio -n --daemonize=no --exit-idle-time=-1 --disable-shm=yes -L "module-null-sink sink_name=capture rate=48000 channels=2" -L "module-native-protocol-unix auth-anonymous=1" >/tmp/pa.log 2>&1 & PA=$!
sleep 1.5
export DISPLAY=:85; Xvfb :85 -screen 0 1280x720x24 >/dev/null 2>&1 & XP=$!; sleep 1
cd "$(dirname "$0")/../../.." && src/Zibbies.App/bin/Release/net10.0/Zibbies --data-dir $(mktemp -d) --scene $SCENE --frames 100000 >/tmp/inst.log 2>&1 & GP=$!
sleep 8
parecord -d capture.monitor --file-format=wav $OUT & RP=$!
sleep 1
for k in "$@"; do [ "$HOLD" != - ] && xdotool keydown $HOLD; xdotool keydown $k; sleep 0.8; xdotool keyup $k; [ "$HOLD" != - ] && xdotool keyup $HOLD; sleep 0.6; done
sleep 1; kill $RP; sleep 0.3; kill $GP; sleep 0.3; kill $XP; kill $PA
