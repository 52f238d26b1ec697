# pitch.py REC.wav HZ,HZ,... : finds the notes of a recording (by loudness) and the pitch of each by a fine
# spectral scan of a Hann-windowed 0.4 s stretch around its target; prints how far each is off and the worst.
import wave, struct, math, sys
w = wave.open(sys.argv[1]); n = w.getnframes(); ch = w.getnchannels(); rate = w.getframerate()
data = struct.unpack('<' + 'h' * (n * ch), w.readframes(n))
mono = [(data[i] + data[i+1]) / 65536.0 for i in range(0, len(data) - 1, ch)]
block = int(0.05 * rate)
env = [math.sqrt(sum(x*x for x in mono[i:i+block:8]) / (block/8)) for i in range(0, len(mono) - block, block)]
thr = max(env) * 0.15; segs = []; on = None
for i, e in enumerate(env):
    if e > thr and on is None: on = i
    if e <= thr and on is not None:
        if i - on >= 4: segs.append((on, i))
        on = None
targets = [float(v) for v in sys.argv[2].split(',')]
worst = 0
for k, (a, b) in enumerate(segs):
    t = targets[k]; start = (a + 2) * block; L = int(0.4 * rate); x = mono[start:start + L]; L = len(x)
    win = [x[i] * (0.5 - 0.5 * math.cos(2 * math.pi * i / (L - 1))) for i in range(L)]
    def mag(f):
        c = s = 0.0; wstep = 2 * math.pi * f / rate
        for i in range(0, L, 2):
            c += win[i] * math.cos(wstep * i); s += win[i] * math.sin(wstep * i)
        return c * c + s * s
    best = max((t * (1 + p / 2000.0) for p in range(-100, 101)), key=mag)
    off = (best / t - 1) * 100; worst = max(worst, abs(off))
    print('note %d: %.2f Hz, target %.2f, off %+.2f %%' % (k + 1, best, t, off))
print('worst %.2f %%' % worst)
