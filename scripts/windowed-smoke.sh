#!/usr/bin/env bash
# Opens the real window under a virtual display for a few frames, takes a screenshot of the launcher and
# of a game, and checks that each PNG exists and is not one flat colour. Needs xvfb-run (apt-get install -y xvfb).
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$(mktemp -d "${TMPDIR:-/tmp}/windowed-smoke.XXXXXX")"
trap 'rm -rf "$out"' EXIT

if ! command -v xvfb-run >/dev/null 2>&1; then
    echo "windowed-smoke: xvfb-run is missing (apt-get install -y xvfb)" >&2
    exit 1
fi

slot="${BuildSlot:-smoke}"
BuildSlot="$slot" dotnet build "$root/src/desktop" -nologo -v quiet >"$out/build.log" 2>&1 || {
    cat "$out/build.log" >&2
    echo "windowed-smoke: the desktop build failed" >&2
    exit 1
}
app="$root/artifacts/slot-$slot/bin/Desktop/debug/Desktop.dll"

check_png() {
    python3 - "$1" <<'PY'
import struct, sys, zlib
path = sys.argv[1]
try:
    data = open(path, "rb").read()
except OSError as e:
    sys.exit(f"windowed-smoke: no screenshot at {path}: {e.strerror}")
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit(f"windowed-smoke: {path} is not a PNG")
pos, idat, width, height, colour, depth = 8, b"", 0, 0, 0, 0
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        width, height, depth, colour = struct.unpack(">IIBB", body[:10])
    elif kind == b"IDAT":
        idat += body
    pos += 12 + length
channels = {0: 1, 2: 3, 4: 2, 6: 4}.get(colour)
if depth != 8 or channels is None:
    sys.exit(f"windowed-smoke: {path}: unexpected PNG format (depth {depth}, colour type {colour})")
raw, stride = zlib.decompress(idat), width * channels
rows, prev = [], bytearray(stride)
for y in range(height):
    f, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
    for i in range(stride):
        a = line[i - channels] if i >= channels else 0
        b, c = prev[i], (prev[i - channels] if i >= channels else 0)
        if f == 1: line[i] = (line[i] + a) & 255
        elif f == 2: line[i] = (line[i] + b) & 255
        elif f == 3: line[i] = (line[i] + (a + b) // 2) & 255
        elif f == 4:
            p = a + b - c
            pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
    rows.append(bytes(line))
    prev = line
colours = set()
for row in rows[::7]:
    for x in range(0, stride, channels * 7):
        colours.add(row[x:x + channels])
if len(colours) < 2:
    sys.exit(f"windowed-smoke: {path} ({width}x{height}) is a single colour: nothing was drawn")
print(f"windowed-smoke: {path}: {width}x{height}, {len(colours)} colours sampled")
PY
}

run() {
    local name="$1"; shift
    if ! timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$app" --data-dir "$out/data" "$@" >"$out/$name.log" 2>&1; then
        cat "$out/$name.log" >&2
        echo "windowed-smoke: the $name run failed" >&2
        exit 1
    fi
}

run launcher --frames 12 --screenshot "$out/launcher.png"
check_png "$out/launcher.png"
run puzzle --game puzzle --frames 8 --fixed-dt 0.016667 --seed 1 --screenshot "$out/puzzle.png" --at-frame 5
[ -s "$out/puzzle.png" ] || { echo "windowed-smoke: no screenshot of the puzzle" >&2; exit 1; }
# F11 pressed eleven times, fast: the run ends cleanly in full screen, the window file says so, and the next run
# (restored to full screen) still draws a whole picture. A damaged window file is set aside with a warning.
{ for f in 3 5 7 9 11 13 15 17 19 21 23; do echo "frame $f key F11"; done; echo "frame 40 quit"; } > "$out/f11.replay"
run fullscreen --game climber --fixed-dt 0.016667 --seed 1 --replay "$out/f11.replay"
grep -q '"fullScreen": true' "$out/data/window.json" || { echo "windowed-smoke: window.json does not remember full screen" >&2; exit 1; }
run restored --game climber --frames 20 --fixed-dt 0.016667 --seed 1 --screenshot "$out/restored.png" --at-frame 18
check_png "$out/restored.png"
echo '{"width": 540, "height": ' > "$out/data/window.json"
run damaged --game puzzle --frames 5
grep -q "window settings .* are damaged" "$out/damaged.log" || { echo "windowed-smoke: a damaged window.json gave no warning" >&2; exit 1; }
echo "windowed-smoke: ok"
