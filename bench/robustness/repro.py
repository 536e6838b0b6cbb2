#!/usr/bin/env python3
"""Damaged files and stores the game must survive, run against one build of the program.
Usage: repro.py <label> <folder of the built Alefba.Desktop>; needs Xvfb on :43 for the window runs.
Prints one line per case; compare two builds side by side."""
import os, sys, shutil, sqlite3, subprocess, json, re, time
label, prog = sys.argv[1], sys.argv[2]
base = os.path.join(os.environ.get("REPRO_DIR", "/tmp/alefba-repro"), label)
shutil.rmtree(base, ignore_errors=True); os.makedirs(base)
env = dict(os.environ, ALSOFT_DRIVERS="null")

def copy_prog(name):
    d = f"{base}/{name}"
    shutil.copytree(prog, d, symlinks=True)
    return d

def run(d, args, data, timeout=180, window=False):
    cmd = [f"{d}/Alefba.Desktop"] + args + ["--data-dir", data]
    e = dict(env)
    if window: e["DISPLAY"] = ":43"
    else: cmd.insert(1, "--headless")
    try:
        p = subprocess.run(cmd, env=e, capture_output=True, timeout=timeout)
        return p.returncode, (p.stdout + p.stderr).decode("utf-8", "replace")
    except subprocess.TimeoutExpired:
        return "timeout", ""

def log(data, name="alefba.log"):
    p = f"{data}/{name}"
    return open(p, encoding="utf-8", errors="replace").read() if os.path.exists(p) else ""

def store(data, rows, create="CREATE TABLE settings (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value)"):
    os.makedirs(data, exist_ok=True)
    c = sqlite3.connect(f"{data}/settings.db")
    for stmt in create.split(";"):
        c.execute(stmt)
    for r in rows: c.execute("INSERT INTO settings VALUES (?,?,?)", r)
    c.commit(); c.close()

def get(data, key, db="settings.db"):
    c = sqlite3.connect(f"{data}/{db}")
    try:
        r = c.execute("SELECT CAST(value AS BLOB) FROM settings WHERE key=?", (key,)).fetchone()
    except sqlite3.Error as e:
        return f"error {e}"
    finally: pass
    c.close()
    return None if r is None else r[0].decode("utf-8", "replace")

out = []
def row(n, what, result): out.append(f"{n}\t{what}\t{result}"); print(out[-1], flush=True)

# 1. emoji in a stone's text
d = copy_prog("emoji")
p = f"{d}/assets/Gameplay/Levels/level0.xml"
s = open(p, encoding="utf-8").read().replace("<string>ب</string>", "<string>ب😀</string>", 1); open(p, "w", encoding="utf-8").write(s)
code, _ = run(d, ["--scene", "GameScreen", "--level", "0", "--autoplay", "--frames", "1500"], f"{base}/emoji-data")
code2, _ = run(d, ["--scene", "GameScreen", "--level", "0", "--autoplay", "--frames", "900"], f"{base}/emoji-data-w", window=True)
v, vo = run(d, ["--validate-content"], f"{base}/x")
lf = copy_prog("emoji-letters"); lp = f"{lf}/assets/Gameplay/letters.xml"
s = open(lp, encoding="utf-8").read().replace("<f>&#xFE91;</f>", "<f>😀</f>", 1); open(lp, "w", encoding="utf-8").write(s)
v2, vo2 = run(lf, ["--validate-content"], f"{base}/x")
row(1, "emoji in a stone: headless exit / window exit / validate exit; letters form emoji: validate reports", f"{code} / {code2} / {v}; {'reported' if 'U+1F600' in vo2 else 'passes'}")

# 2. lone surrogate in a log line (two letters-file entries whose plain form is an emoji: the duplicate message names half a pair)
d = copy_prog("surrogate")
lp = f"{d}/assets/Gameplay/letters.xml"
s = open(lp, encoding="utf-8").read().replace("</letters>", "<letter><r>😀</r><f>a</f><m>a</m><l>a</l></letter><letter><r>😁</r><f>a</f><m>a</m><l>a</l></letter></letters>", 1)
open(lp, "w", encoding="utf-8").write(s)
code, _ = run(d, ["--scene", "MapScreen", "--frames", "300"], f"{base}/surrogate-data")
row(2, "log line with half a pair: exit / log lines", f"{code} / {len(log(f'{base}/surrogate-data').splitlines())}")

# 3. damaged fonts
d = copy_prog("font-junk"); open(f"{d}/assets/Fonts/Vazirmatn-Regular.ttf", "wb").write(b"not a font\n")
c1, _ = run(d, ["--scene", "MapScreen", "--frames", "300"], f"{base}/font1")
c1w, _ = run(d, ["--scene", "MapScreen", "--frames", "300"], f"{base}/font1w", window=True)
d = copy_prog("font-cut"); f = f"{d}/assets/Fonts/Vazirmatn-Regular.ttf"; b = open(f, "rb").read(); open(f, "wb").write(b[:25000])
c2, _ = run(d, ["--scene", "MapScreen", "--frames", "300"], f"{base}/font2")
c2w, _ = run(d, ["--scene", "MapScreen", "--frames", "300"], f"{base}/font2w", window=True)
row(3, "not-a-font headless/window exit; truncated font headless/window exit", f"{c1}/{c1w}; {c2}/{c2w}")

d = copy_prog("plain")
# 4. NULL key / kind rows
data = f"{base}/nullkey"
store(data, [(None, 0, 5), ("MusicEnable", None, 0), ("LastProfileId", 0, 0)], create="CREATE TABLE settings (key TEXT PRIMARY KEY, kind INTEGER, value)")
code, o = run(d, ["--scene", "MapScreen", "--frames", "300"], data)
row(4, "settings rows with NULL key/kind: exit", f"{code} {'InvalidOperationException' if 'InvalidOperationException' in o else ''}")

# 5. settings table without its primary key
data = f"{base}/nopk"
prof = json.dumps({"HighestOpenLevel": 3})
store(data, [("LastProfileId", 0, 0), ("DataVersion", 0, 2)], create="CREATE TABLE settings (key TEXT, kind INTEGER, value)")
code, _ = run(d, ["--scene", "MapScreen", "--autoplay", "--frames", "4000"], data)
lg = log(data)
kept = os.path.exists(f"{data}/settings.1.db")
row(5, "table without primary key: ON CONFLICT lines in log / store beside / its profile saved", f"{lg.count('ON CONFLICT')} / {kept} / {get(data, 'LocalState_Local_0', 'settings.1.db') is not None if kept else False}")

# 6. NUL inside a damaged profile
data = f"{base}/nul"
t = "{" + "x" * 2999 + "\0" + "y" * 4360
store(data, [("LocalState_Local_0", 2, t), ("LastProfileId", 0, 0), ("DataVersion", 0, 2)])
code, _ = run(d, ["--scene", "MapScreen", "--frames", "700"], data)
k = get(data, "LocalState_Local_0_Unreadable")
row(6, "damaged profile with NUL at 3000 (7360 chars): kept copy length", f"{len(k) if k is not None else None}")

# 7. migration over newer progress
data = f"{base}/migr"
newer = json.dumps({"HighestOpenLevel": 119, "LastPlayingLevel": 119})
store(data, [("LocalState_Local_0", 2, newer), ("LastProfileId", 0, 0), ("U_0_LevelOpenIndex", 0, 5), ("U_0_LastPlayingLevel", 0, 5)])
code, _ = run(d, ["--scene", "MapScreen", "--frames", "700"], data)
prof = get(data, "LocalState_Local_0")
m = re.search(r'"HighestOpenLevel": ?(-?\d+)', prof or "")
row(7, "DataVersion missing, older keys at 5 beside a profile at 119: HighestOpenLevel after", m.group(1) if m else prof)

# 8. LastMonsterIndex out of range
for idx in (99, -3):
    data = f"{base}/monidx{idx}"
    p0 = json.dumps({"HighestOpenLevel": 3, "LastPlayingLevel": 3, "LastMonsterIndex": idx, "Monsters": [{"monsterType": 1}, {"monsterType": 2}]})
    store(data, [("LocalState_Local_0", 2, p0), ("LastProfileId", 0, 0), ("DataVersion", 0, 2)])
    code, _ = run(d, ["--scene", "MapScreen", "--autoplay", "--frames", "6000"], data)
    prof = get(data, "LocalState_Local_0") or ""
    m = re.search(r'"HighestOpenLevel":(-?\d+)', prof)
    row(8, f"LastMonsterIndex {idx}, journey 6000 frames from level 3: HighestOpenLevel after", m.group(1) if m else "-")

# 9. second copy on one data folder
data = f"{base}/two"
p1 = subprocess.Popen([f"{d}/Alefba.Desktop", "--headless", "--scene", "MapScreen", "--frames", "100000000", "--data-dir", data], env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
time.sleep(2.5)
p2 = subprocess.run([f"{d}/Alefba.Desktop", "--headless", "--scene", "MapScreen", "--frames", "60", "--data-dir", data], env=env, capture_output=True)
first_before = log(data)
p1.terminate(); p1.wait()
first = log(data)
second = "alefba.1.log" if os.path.exists(data + "/alefba.1.log") else "alefba.log (overwrote the first)" if "--frames 60" in first or first.count("Headless run stepped 60 frames") else "none"
row(9, "second copy: first copy's log keeps its own start / where the second copy logs", f"{'headless' in (first.splitlines() or [''])[0] and 'stepped 60 frames' not in first} / {second}")

# 12. content check of damaged level files
res = []
base_code, base_out = run(d, ["--validate-content"], f"{base}/x")
base_n = sum(1 for l in base_out.splitlines() if "level5" in l)
for name, rep in [("SegmentTime 2147483648", ('SegmentTime="13"', 'SegmentTime="2147483648"')), ("SegmentTime NaN", ('SegmentTime="13"', 'SegmentTime="NaN"')),
                  ("XInclude", ("<Segments>", '<Segments><xi:include xmlns:xi="http://www.w3.org/2001/XInclude" href="level1.xml"/>')),
                  ("path out", ('<XMLLevel ', '<XMLLevel LevelTemplete="../../../etc/passwd" '))]:
    dd = copy_prog("v-" + name.replace(" ", "_"))
    p = f"{dd}/assets/Gameplay/Levels/level5.xml"
    s = open(p, encoding="utf-8").read().replace(rep[0], rep[1], 1); open(p, "w", encoding="utf-8").write(s)
    code, o = run(dd, ["--validate-content"], f"{base}/x")
    n5 = sum(1 for l in o.splitlines() if "level5" in l)
    res.append(f"{name}: {'reported' if n5 > base_n else 'passes'} (exit {code})")
    shutil.rmtree(dd)
row(12, "--validate-content of a damaged level 5", "; ".join(res))
open(f"{base}/table.tsv", "w").write("\n".join(out) + "\n")
