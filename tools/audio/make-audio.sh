#!/usr/bin/env bash
# Builds the game's music, effects and pet sounds into content/audio/ and writes content/audio/audio.json.
#
#   tools/audio/make-audio.sh [path/to/FluidR3_GM.sf2]
#
# Needs: dotnet (10), sox with libsox-fmt-all, vorbis-tools (oggenc), jq, and the Debian package
# fluid-soundfont-gm. The soundfont is only used here, at authoring time; it is never shipped.
#
# Steps: render float WAVs with the C# tool (MeltySynth + our own synthesis), bring every file to its
# loudness with one sox gain (-R: repeatable dither, so rebuilds are byte-identical), trim silent tails
# and fade one-shots, encode Ogg Vorbis at 44100 Hz (stereo music, mono effects), check every result,
# and write the manifest.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
soundfont="${1:-/usr/share/sounds/sf2/FluidR3_GM.sf2}"
content="$root/content"
out="$content/audio"
work="$(mktemp -d "${TMPDIR:-/tmp}/zibbies-audio.XXXXXX")"
trap 'rm -rf "$work"' EXIT

[[ -f "$soundfont" ]] || { echo "Soundfont not found: $soundfont (apt-get install fluid-soundfont-gm)" >&2; exit 1; }
for tool in dotnet sox soxi oggenc jq; do
    command -v "$tool" >/dev/null || { echo "Missing tool: $tool" >&2; exit 1; }
done

echo "== Building the generator"
dotnet build "$here/Zibbies.AudioTool.csproj" -c Release --nologo -v quiet >/dev/null
tool=(dotnet "$here/bin/Release/net10.0/Zibbies.AudioTool.dll")

echo "== Rendering"
"${tool[@]}" render "$soundfont" "$work/raw"

# Loudness targets (integrated LUFS, mono measured as played on both speakers) and peak ceilings (dBFS).
# Music all sits at the same loudness so cross-fades between themes do not jump (the game turns music
# down further in its mixer). The spoken lines come out near -13 LUFS; effects sit about 5 LU under them.
# Clips that the audio manager plays at reduced volume (the jingle at a quarter, munching at 0.4, the
# badge sound and the pets at 0.45) are made correspondingly hotter, and steady loops that run under play
# (motors, the garden) are kept well back.
target_for() {
    local id="$1" kind="$2"
    case "$kind:$id" in
        music:*) echo "-20 -3" ;;
        pet:*) echo "-14 -2" ;;
        sfx:jingle) echo "-12 -1" ;;
        sfx:munch_*|sfx:badge_unlock) echo "-13 -2" ;;
        sfx:children_cheering) echo "-16 -3" ;;
        sfx:ambient_garden|sfx:ambient_underwater|instrument:flute_breath) echo "-24 -8" ;;
        sfx:engine|sfx:rocket_engine|sfx:boat_engine|sfx:juicer|sfx:drawing) echo "-21 -6" ;;
        *) echo "-18 -4" ;;
    esac
}

rm -rf "$out/music" "$out/sfx" "$out/pets" "$out/instruments"
mkdir -p "$out/music" "$out/sfx" "$out/pets" "$out/instruments"
manifest="$work/manifest.jsonl"
: > "$manifest"
failures=0

echo "== Post-processing and encoding"
while IFS=$'\t' read -r id kind loops loop_samples wav use; do
    read -r target ceiling < <(target_for "$id" "$kind")
    gain="$("${tool[@]}" gain "$wav" "$target" "$ceiling" 2>>"$work/levels.log")"
    case "$kind" in
        music) folder=music; channels=2 ;;
        pet) folder=pets; channels=1 ;;
        instrument) folder=instruments; channels=1 ;;
        *) folder=sfx; channels=1 ;;
    esac
    leveled="$work/$id.wav"
    if [[ "$loops" == true ]]; then
        # A loop gets nothing but a gain: no trimming, no fades, so its length and seam stay exact.
        sox -R "$wav" -b 16 -c "$channels" -r 44100 "$leveled" gain "$gain"
    elif [[ "$kind" == music ]]; then
        # The intro lands on its last chord at 7.2 s; let it ring, then fade out by 10.2 s.
        sox -R "$wav" -b 16 -c "$channels" -r 44100 "$work/$id.cut.wav" gain "$gain" trim 0 10.2
        sox -R "$work/$id.cut.wav" "$leveled" fade q 0 -0 1.6
    else
        # One-shots: drop the silent tail of the reverb, then fade the last part (15 %, at most a quarter
        # second) so a ringing tail dies away instead of stopping.
        sox -R "$wav" -b 16 -c "$channels" -r 44100 "$work/$id.cut.wav" gain "$gain" reverse silence 1 0.005 -62d reverse
        fade="$(awk -v d="$(soxi -D "$work/$id.cut.wav")" 'BEGIN { f = d * 0.15; if (f > 0.25) f = 0.25; if (f < 0.01) f = 0.01; print f }')"
        sox -R "$work/$id.cut.wav" "$leveled" fade q 0 -0 "$fade"
    fi

    ogg="$out/$folder/$id.ogg"
    # A fixed stream serial number (oggenc picks a random one) keeps rebuilds byte-identical.
    serial="$(printf '%s' "$id" | cksum | cut -d' ' -f1)"
    # Steady effect loops are small and smooth, so they get a higher quality: less coding noise at the seam.
    quality=3
    [[ "$loops" == true && "$kind" != music ]] && quality=6
    oggenc -Q -q "$quality" -s "$serial" -o "$ogg" "$leveled"

    # Checks on what the game will actually load.
    decoded="$work/$id.check.wav"
    sox "$ogg" -b 16 "$decoded"
    samples="$(soxi -s "$ogg")"
    rate="$(soxi -r "$ogg")"
    got_channels="$(soxi -c "$ogg")"
    seconds="$(soxi -D "$ogg")"
    max_amp="$(sox "$decoded" -n stat 2>&1 | awk '/Maximum amplitude/ {print $3}')"
    rms_amp="$(sox "$decoded" -n stat 2>&1 | awk '/RMS.*amplitude/ {print $3}')"
    measured="$("${tool[@]}" measure "$decoded" $([[ "$loops" == true ]] && echo loop) || true)"
    problem=""
    [[ "$rate" == 44100 ]] || problem+=" rate=$rate"
    [[ "$got_channels" == "$channels" ]] || problem+=" channels=$got_channels"
    awk -v r="$rms_amp" 'BEGIN { exit !(r > 0.002) }' || problem+=" silent(rms=$rms_amp)"
    awk -v m="$max_amp" 'BEGIN { exit !(m < 0.999) }' || problem+=" clipped(max=$max_amp)"
    if [[ "$loops" == true ]]; then
        [[ "$samples" == "$loop_samples" ]] || problem+=" length=$samples/expected=$loop_samples"
        [[ "$measured" == *"seam ok"* ]] || problem+=" seam"
    fi
    printf '%-18s %-6s %7.3f s %7d B  max %.3f  rms %.4f  %s%s\n' \
        "$id" "$kind" "$seconds" "$(stat -c %s "$ogg")" "$max_amp" "$rms_amp" "$measured" "${problem:+  PROBLEM:$problem}"
    [[ -z "$problem" ]] || failures=$((failures + 1))

    jq -cn --arg id "$id" --arg path "audio/$folder/$id.ogg" --arg kind "$kind" --arg use "$use" --argjson loop "$loops" \
        --argjson duration "$(printf '%.3f' "$seconds")" --argjson samples "$samples" --argjson channels "$channels" \
        '{id: $id, path: $path, kind: $kind, use: $use, loop: $loop, duration: $duration, sampleRate: 44100,
          channels: $channels, samples: $samples}
         + (if $loop then {loopStartSample: 0, loopLengthSamples: $samples} else {} end)' >> "$manifest"
done < "$work/raw/assets.tsv"

# jq prints 4.0 as 4, but the game's readers expect every duration with a decimal point.
jq -s '{sampleRate: 44100, files: (sort_by(.kind, .id))}' "$manifest" \
    | sed -E 's/("duration": )([0-9]+)(,?)$/\1\2.0\3/' > "$out/audio.json"

echo "== Levels"
cat "$work/levels.log"
total="$(du -cb "$out"/music/*.ogg "$out"/sfx/*.ogg "$out"/pets/*.ogg "$out"/instruments/*.ogg | tail -1 | cut -f1)"
echo "== $(jq '.files | length' "$out/audio.json") files, $total bytes in content/audio"
# Every file needs its origin written down in the credits.
credits="$content/credits/audio.md"
for path in $(jq -r '.files[].path' "$out/audio.json"); do
    grep -q "\`$path\`" "$credits" 2>/dev/null || { echo "Not in $credits: $path" >&2; failures=$((failures + 1)); }
done
# The rhythm game's three songs brought the music past six megabytes; seven leaves room for a few more pieces.
if (( total > 7 * 1024 * 1024 )); then
    echo "content/audio is over 7 MB" >&2
    failures=$((failures + 1))
fi
if (( failures > 0 )); then
    echo "$failures problem(s) found" >&2
    exit 1
fi
echo "All checks passed."
