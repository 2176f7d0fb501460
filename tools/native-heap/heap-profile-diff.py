#!/usr/bin/env python3
"""Compares two of the address checker's live-block profiles (see heap-profile.c) by the code that allocated them.

    heap-profile-diff.py LOG [FIRST LAST] [--frames N] [--top N] [--without TEXT ...]

LOG holds the profiles in the order they were asked for; FIRST and LAST count them from 1 (the first and the last
unless given). Blocks are grouped by the first N frames of their stacks in native libraries (6 unless given), the
checker's own left out: compiled .NET code shows as addresses in the runtime's code mappings, which differ from run
to run and are left out too. Frames that the checker printed without names (symbolize=0) are named with addr2line.
Prints the groups that grew most, with the bytes and blocks gained, and the total; groups with a frame that holds one
of the --without texts are counted apart, such as the software driver's bins for the frame it is drawing
(lp_scene_new_data_block), which come and go with the moment the profile was asked for.
"""

import argparse
import functools
import re
import subprocess
from collections import defaultdict

HEAD = re.compile(r"^Live Heap Allocations: (\d+) bytes in (\d+) chunks")
GROUP = re.compile(r"^(\d+) byte\(s\) \([\d.]+%\) in (\d+) allocation\(s\)")
FRAME = re.compile(r"^\s+#\d+ 0x[0-9a-f]+ in (\S+) (\S+)")
BARE = re.compile(r"^\s+#\d+ 0x[0-9a-f]+ +\((\S+)\+0x([0-9a-f]+)\)")
CHECKER = ("__interceptor_", "malloc", "calloc", "realloc", "posix_memalign", "operator new")


@functools.cache
def name(module, offset):
    """The function and line at an offset in a library, as addr2line tells them."""
    try:
        out = subprocess.run(
            ["addr2line", "-f", "-C", "-e", module, hex(offset - 1)], capture_output=True, text=True, timeout=30
        ).stdout.split("\n")
        if out[0] == "??":
            return f"{module.rsplit('/', 1)[-1]}+{offset:#x}"
        return f"{out[0]} {out[1].rsplit('/', 1)[-1]}"
    except (OSError, subprocess.SubprocessError, IndexError):
        return f"{module}+{offset:#x}"


def profiles(path):
    """Each profile as its live total and a table of (bytes, blocks) by stack."""
    found, groups, stack, size = [], None, None, None

    def close():
        if stack is not None:
            key = tuple(stack)
            was = groups.get(key, (0, 0))
            groups[key] = (was[0] + size[0], was[1] + size[1])

    with open(path, errors="replace") as log:
        for line in log:
            if head := HEAD.match(line):
                close()
                stack = None
                groups = {}
                found.append((int(head.group(1)), groups))
            elif groups is None:
                continue
            elif group := GROUP.match(line):
                close()
                stack, size = [], (int(group.group(1)), int(group.group(2)))
            elif (frame := FRAME.match(line)) and stack is not None:
                function = frame.group(1)
                if not function.startswith(CHECKER) and len(stack) < depth:
                    stack.append(f"{function} {frame.group(2).rsplit('/', 1)[-1]}")
            elif (frame := BARE.match(line)) and stack is not None:
                module = frame.group(1)
                if "libasan" not in module and module.startswith("/") and len(stack) < depth:
                    stack.append((module, int(frame.group(2), 16)))
        close()
    return found


def main():
    global depth
    parser = argparse.ArgumentParser()
    parser.add_argument("log")
    parser.add_argument("range", nargs="*", type=int)
    parser.add_argument("--frames", type=int, default=6)
    parser.add_argument("--top", type=int, default=25)
    parser.add_argument("--without", action="append", default=[])
    args = parser.parse_args()
    depth = args.frames
    found = profiles(args.log)
    first, last = (args.range + [1, len(found)])[:2] if len(args.range) != 1 else (args.range[0], len(found))
    (total_a, a), (total_b, b) = found[first - 1], found[last - 1]
    change = defaultdict(lambda: [0, 0])
    for key in set(a) | set(b):
        before, after = a.get(key, (0, 0)), b.get(key, (0, 0))
        change[key] = [after[0] - before[0], after[1] - before[1]]
    print(f"profiles {first} and {last} of {len(found)}: {total_a} -> {total_b} bytes live ({total_b - total_a:+})")
    described = {key: [name(*f) if isinstance(f, tuple) else f for f in key] for key in change}
    apart = [key for key in change if any(text in frame for text in args.without for frame in described[key])]
    if apart:
        print(f"{sum(change[key][0] for key in apart):+} bytes of those in groups left out")
        for key in apart:
            del change[key]
    for key, (size, count) in sorted(change.items(), key=lambda item: -item[1][0])[: args.top]:
        if size <= 0:
            break
        print(f"{size:+12} bytes {count:+7} blocks")
        for frame in described[key]:
            print(f"        {frame}")


depth = 6
if __name__ == "__main__":
    main()
