"""Which level the journey autoplayer opens from a map whose highest open level is 57, 63 or 74.
Usage: aim.py <label> <folder of the built Alefba.Desktop>"""
import os, sys, sqlite3, subprocess, json, shutil, re
label, prog = sys.argv[1], sys.argv[2]
env = dict(os.environ, ALSOFT_DRIVERS="null")
res = []
for open_level in (57, 63, 74):
    data = os.path.join(os.environ.get("REPRO_DIR", "/tmp/alefba-repro"), f"{label}-aim{open_level}")
    shutil.rmtree(data, ignore_errors=True); os.makedirs(data)
    c = sqlite3.connect(f"{data}/settings.db")
    c.execute("CREATE TABLE settings (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value)")
    for r in [("LastProfileId", 0, 0), ("DataVersion", 0, 2), ("LocalState_Local_0", 2, json.dumps({"HighestOpenLevel": open_level, "LastPlayingLevel": open_level}))]:
        c.execute("INSERT INTO settings VALUES (?,?,?)", r)
    c.commit(); c.close()
    p = subprocess.run([f"{prog}/Alefba.Desktop", "--headless", "--scene", "MapScreen", "--autoplay", "--frames", "4000", "--data-dir", data], env=env, capture_output=True, timeout=300)
    out = p.stdout.decode()
    m = re.search(r"level (\d+) stars", out)
    res.append(f"open {open_level}: first level played {m.group(1) if m else '-'}")
print(label, "; ".join(res))
