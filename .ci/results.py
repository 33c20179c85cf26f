"""
Reads the test results of a CI run and prints what went wrong, a line each, then the closing line
"N passed, N failed (what went wrong)". Every test project must have left exactly one TRX file that says its run completed; a test
the project lists but that has no result (its test host died or was killed) counts as failed, and so does
a project without results. Exit 0 only when every listed test passed and nothing else failed.

usage: results.py RESULTS_DIR PROJECT... [--also REASON]...
RESULTS_DIR holds the TRX files and, for each project, PROJECT.list: the output of `dotnet test --list-tests`.
"""
import glob
import os
import sys
import xml.etree.ElementTree as ET

NS = "{http://microsoft.com/schemas/VisualStudio/TeamTest/2010}"


def listed_tests(path):
    """The test names `dotnet test --list-tests` printed, or None when it listed nothing."""
    try:
        lines = open(path, encoding="utf-8", errors="replace").read().splitlines()
    except OSError:
        return None
    marker = "The following Tests are available:"
    if marker not in lines:
        return None
    return [line.strip() for line in lines[lines.index(marker) + 1:] if line.startswith("    ")]


def project_of(trx):
    """The test project a TRX file belongs to, from the assembly its tests were loaded from."""
    for test in trx.iter(NS + "UnitTest"):
        storage = test.get("storage", "")
        return os.path.splitext(os.path.basename(storage))[0].lower()
    return None


def run_errors(trx):
    """What the test platform said went wrong: a crashed host, a hang timeout and the test it stopped."""
    texts = []
    for info in trx.iter(NS + "RunInfo"):
        text = " ".join((info.findtext(NS + "Text") or "").split())
        if "inactivity time" in text:
            texts.append("a test ran past the hang timeout")
        elif info.get("outcome") == "Error":
            texts.append(text)
    return "; ".join(texts)


def unfinished_tests(results_dir):
    """The tests a test host was running when it was stopped, by project, from the blame collector's sequence files."""
    found = {}
    for path in glob.glob(os.path.join(results_dir, "**", "Sequence_*.xml"), recursive=True):
        try:
            sequence = ET.parse(path).getroot()
        except ET.ParseError:
            continue
        for test in sequence.iter("Test"):
            if test.get("Completed") == "False":
                project = os.path.splitext(os.path.basename(test.get("Source", "")))[0].lower()
                found.setdefault(project, set()).add(test.get("DisplayName") or test.get("Name", ""))
    return found


def has_result(name, results):
    # A theory whose cases cannot be listed one by one is listed once, by its method name.
    return name in results or any(r.startswith(name + "(") for r in results)


def main(args):
    also = [args[i + 1] for i, a in enumerate(args) if a == "--also"]
    rest = [a for i, a in enumerate(args) if a != "--also" and (i == 0 or args[i - 1] != "--also")]
    results_dir, projects = rest[0], rest[1:]
    by_project = {}
    for path in sorted(glob.glob(os.path.join(results_dir, "*.trx"))):
        try:
            trx = ET.parse(path).getroot()
        except ET.ParseError as e:
            also.append(f"{os.path.basename(path)} is not a readable result file ({e})")
            continue
        by_project.setdefault(project_of(trx), []).append(trx)

    unfinished = unfinished_tests(results_dir)
    passed = failed = 0
    reasons = []
    for project in projects:
        listed = listed_tests(os.path.join(results_dir, project + ".list"))
        runs = by_project.get(project.lower(), [])
        if len(runs) != 1:
            missing = max(1, len(listed or []))
            failed += missing
            what = "no result file" if not runs else f"{len(runs)} result files instead of one"
            count = f"its {missing} tests count" if listed else "counts as one"
            reasons.append(f"{project}: {what}; {count} failed")
            continue

        trx = runs[0]
        counters = trx.find(f"{NS}ResultSummary/{NS}Counters")
        total = int(counters.get("total", "0"))
        ok = int(counters.get("passed", "0"))
        outcome = trx.find(NS + "ResultSummary").get("outcome", "")
        results = {r.get("testName", "") for r in trx.iter(NS + "UnitTestResult")}
        not_run = [name for name in listed or [] if not has_result(name, results)]
        bad = (total - ok) + len(not_run)
        if outcome != "Completed" and bad == 0:
            bad = 1
        passed += ok
        failed += bad
        why = run_errors(trx) or f"outcome {outcome}"
        if unfinished.get(project.lower()):
            why += "; stopped while running " + ", ".join(sorted(unfinished[project.lower()]))
        if not_run:
            reasons.append(f"{project}: {len(not_run)} tests did not run ({why})")
        elif outcome != "Completed":
            reasons.append(f"{project}: the test run did not complete ({why})")
        if total - ok:
            reasons.append(f"{project}: {total - ok} of {total} tests did not pass")
        if listed is None:
            reasons.append(f"{project}: its tests could not be listed, so tests that never ran are not counted")
            failed += 1

    problems = also + reasons
    for line in problems:
        print(f"  {line}")
    print(f"{passed} passed, {failed} failed" + (f" ({'; '.join(problems)})" if problems else ""))
    return 0 if failed == 0 and passed > 0 and not problems else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
