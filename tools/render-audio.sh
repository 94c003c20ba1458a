#!/usr/bin/env bash
# Renders the ABC scores under content/audio/ to the Ogg files that the game plays.
#
#   tools/render-audio.sh [music|sfx]
#
# Needs Debian's abcmidi, fluidsynth, fluid-soundfont-gm and sox. SOUNDFONT names another copy of FluidR3_GM.sf2.
set -euo pipefail
export LC_ALL=C
export SOX_OPTS="-R -V1" # The same noise on every run, so an unchanged sound gives an unchanged file.

readonly SOUNDFONT=${SOUNDFONT:-/usr/share/sounds/sf2/FluidR3_GM.sf2}
readonly RATE=44100

# Levels in dB: the RMS of the loudest stretch, and a ceiling that leaves room for sounds to overlap.
readonly MUSIC_LEVEL=-23 MUSIC_WINDOW=3
readonly EFFECT_LEVEL=-16 EFFECT_WINDOW=0.05
readonly PEAK_CEILING=-4

# The path's steps in semitones above middle C: a pentatonic scale in the key of the battle music.
readonly SELECT_STEPS=(7 9 12 14 16 19 21 24 26 28)

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
cd "$(dirname "$0")/../content/audio"

# perform SCORE: plays a score, without reverb, into $work/played.wav.
perform() {
    abc2midi "$1" -quiet -silent -o "$work/played.mid"
    fluidsynth -niq -R 0 -C 0 -g 0.5 -r $RATE -O float -F "$work/played.wav" "$SOUNDFONT" "$work/played.mid"
}

# encode WAV OGG LEVEL WINDOW QUALITY: brings a sound to its level and compresses it.
encode() {
    local gain
    # The meter ignores its first five windows, which is all there is of a short sound: hence the padding.
    gain=$(sox "$1" -n pad 1 1 stats -w "$4" 2>&1 | awk -v level="$3" -v ceiling=$PEAK_CEILING '
        /^Pk lev dB/ { headroom = ceiling - $4 }
        /^RMS Pk dB/ { wanted = level - $4 }
        END { print (wanted < headroom ? wanted : headroom) }')
    sox "$1" -C "$5" --comment "" "$2" gain "$gain"
    echo "$2"
}

# loop_samples SCORE: the exact length of a tune, from its "N:32 bars", "M:4/4" and "Q:1/4=120" lines.
loop_samples() {
    awk -F '[:/= ]' -v rate=$RATE '
        /^N:/ { bars = $2 }
        /^M:/ { beats = $2 }
        /^Q:/ { tempo = $4 }
        END { printf "%d", bars * beats * 60 * rate / tempo }' "$1"
}

render_music() {
    local score=$1 length
    length=$(loop_samples "$score")
    perform "$score"
    sox "$work/played.wav" "$work/room.wav" pad 0 4 highpass 40 reverb 45 60 70 100 12 -3

    # What still rings after the last bar is laid over the first, so that the loop has no seam.
    sox "$work/room.wav" "$work/body.wav" trim 0 "${length}s"
    sox "$work/room.wav" "$work/tail.wav" trim "${length}s"
    sox -m "$work/body.wav" "$work/tail.wav" "$work/loop.wav"
    encode "$work/loop.wav" "${score%.abc}.ogg" $MUSIC_LEVEL $MUSIC_WINDOW 3
}

# layer GAIN DELAY SECONDS SYNTH...: mixes a dying synthesised sound into $work/effect.wav.
# GAIN is in dB against the played part; SYNTH is a sox waveform and any filters after it.
layer() {
    local gain=$1 delay=$2 seconds=$3
    shift 3
    sox -r $RATE -c 1 -n "$work/layer.wav" synth "$seconds" "$@" \
        fade t 0.004 -0 "$(awk "BEGIN { print $seconds - 0.01 }")" norm $((gain - 12)) pad "$delay"
    sox -m -v 1 "$work/effect.wav" -v 1 "$work/layer.wav" "$work/mixed.wav"
    mv "$work/mixed.wav" "$work/effect.wav"
}

# wind_up SECONDS: holds $work/effect.wav back behind a rising whistle, for a blow that lands that much later.
wind_up() {
    sox "$work/effect.wav" "$work/late.wav" pad "$1"
    mv "$work/late.wav" "$work/effect.wav"
    layer -7 0 "$1" sine 330/1100 tremolo 14 30
}

# add_layers NAME: the pops, thumps and hisses that no instrument plays.
add_layers() {
    case $1 in
        click) layer -4 0 0.04 sine 500/1000 ;;
        collect) layer 0 0 0.07 sine 350/1300 ;;
        strike) layer -1 0 0.12 sine 340/80; layer -4 0 0.07 pinknoise highpass 900 ;;
        land) layer 0 0 0.09 sine 260/90; layer -10 0 0.05 pinknoise lowpass 1200 ;;
        shoot) layer -3 0 0.17 triangle 1400/380; layer -10 0 0.14 pinknoise highpass 1800 ;;
        blast) layer 2 0 0.45 pinknoise lowpass 1800; layer -2 0 0.25 sine 180/45 ;;
        blast-large) layer 3 0 0.9 pinknoise lowpass 1100; layer -2 0 0.5 sine 140/35; layer -4 0 0.2 whitenoise lowpass 4000 ;;
        poof) layer 6 0 0.28 pinknoise bandpass 1100 0.8q; layer 0 0 0.08 sine 220/620 ;;
        shatter-wood) layer -2 0 0.2 pinknoise bandpass 1500 0.7q tremolo 38 90 ;;
        shatter-ice) layer 0 0 0.22 whitenoise highpass 3000 lowpass 9000 tremolo 45 80 ;;
        shatter-stone) layer 2 0 0.42 pinknoise lowpass 2400 tremolo 24 85 ;;
        splash) layer 4 0 0.32 pinknoise bandpass 1900 0.7q tremolo 28 50; layer 2 0 0.08 sine 200/700; layer -2 0.11 0.06 sine 400/1100 ;;
        spoil) layer -7 0 0.45 sine 420/140 tremolo 18 90 ;;
        hurt) layer -3 0 0.26 triangle 720/240 tremolo 26 50 ;;
        shield) layer -8 0 0.3 sine 260/1040 tremolo 22 60 ;;
        hammer) layer -1 0 0.2 sine 260/55; layer -3 0 0.09 pinknoise highpass 500; wind_up 0.45 ;;
        hammer-giant) layer 1 0 0.5 sine 170/40; layer 0 0 0.5 pinknoise lowpass 1400; wind_up 0.78 ;;
    esac
}

# longest NAME: the seconds by which an effect has faded out.
longest() {
    case $1 in
        click | land) echo 0.16 ;;
        collect | strike | shoot) echo 0.3 ;;
        select-* | coin | poof | splash | hurt | shatter-*) echo 0.5 ;;
        chest | reward | blast-large | heal) echo 1.3 ;;
        hammer) echo 1.1 ;;
        hammer-giant) echo 2 ;;
        win | lose) echo 2.8 ;;
        *) echo 0.85 ;;
    esac
}

# level NAME: sounds that come many times a turn sit a little under the rest.
level() {
    case $1 in
        click | land | shoot | collect | select-*) echo $((EFFECT_LEVEL - 2)) ;;
        *) echo $EFFECT_LEVEL ;;
    esac
}

# render_effect NAME TITLE [SEMITONES]: renders the tune of that title in effects.abc, transposed.
render_effect() {
    local name=$1 title=$2 semitones=${3:-0} seconds
    seconds=$(longest "$name")
    awk -v RS= "/\nT:$title\n/" sfx/effects.abc | sed "/^V:/a %%MIDI transpose $semitones" >"$work/effect.abc"
    perform "$work/effect.abc"
    sox "$work/played.wav" "$work/effect.wav" remix - norm -12 silence 1 1s 0.05% pad 0 "$seconds"
    add_layers "$name"
    sox "$work/effect.wav" "$work/trimmed.wav" highpass 50 reverb 25 60 40 0 0 -8 remix - \
        fade h 0.001 "$seconds" "$(awk "BEGIN { print $seconds / 3 }")"
    encode "$work/trimmed.wav" "sfx/$name.ogg" "$(level "$name")" $EFFECT_WINDOW 4
}

render_all_music() {
    for score in music/*.abc; do
        render_music "$score"
    done
}

render_all_effects() {
    for title in $(sed -n '/^T:select$/d; s/^T://p' sfx/effects.abc); do
        render_effect "$title" "$title"
    done
    for step in "${!SELECT_STEPS[@]}"; do
        render_effect "select-$((step + 1))" select "${SELECT_STEPS[step]}"
    done
}

case ${1:-all} in
    music) render_all_music ;;
    sfx) render_all_effects ;;
    all) render_all_music; render_all_effects ;;
    *) echo "usage: $0 [music|sfx]" >&2; exit 2 ;;
esac
