// Counts the C library's living blocks by size, and names the code that made
// the living blocks of a chosen range of sizes, without holding any back.
//
// Preloaded into a run, it wraps the allocator's entry points. Each time the
// file BLOCK_SIZES_TRIGGER appears (it is removed), and every
// BLOCK_SIZES_EVERY seconds if given, it appends to BLOCK_SIZES_OUT a line
//   snap TIME trigger|tick inuse BYTES free BYTES mmap BYTES
// then one line "BUCKET COUNT BYTES" for each size with living blocks (16-byte
// steps below 64 kB, 4 kB steps to 4 MB, powers of two above), then one line
//   caller LIBRARY+OFFSET live COUNT size BYTES
// for each place that made living blocks of BLOCK_SIZES_WATCH=LOW-HIGH usable
// bytes (65536-69632 unless given): the first frame past the allocator and
// operator new, for addr2line. Two snapshots at the same point of two rounds
// show which sizes a round leaves behind, and who holds them.
//
//   gcc -O2 -shared -fPIC -o /tmp/block-sizes.so tools/native-heap/block-sizes.c -lpthread -ldl
//   env LD_PRELOAD=/tmp/block-sizes.so BLOCK_SIZES_OUT=/tmp/sizes.txt BLOCK_SIZES_EVERY=5 dotnet ...
#define _GNU_SOURCE
#include <dlfcn.h>
#include <errno.h>
#include <execinfo.h>
#include <malloc.h>
#include <pthread.h>
#include <stdatomic.h>
#include <stdint.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <time.h>
#include <unistd.h>

extern void *__libc_malloc(size_t);
extern void *__libc_calloc(size_t, size_t);
extern void *__libc_realloc(void *, size_t);
extern void __libc_free(void *);
extern void *__libc_memalign(size_t, size_t);

#define SMALL 4096 // 16-byte steps up to 64 kB
#define BIG 1024   // 4 kB steps from there to 4 MB
#define BUCKETS (SMALL + BIG + 64)
#define BLOCKS 65536 // watched blocks living at once, at most
#define CALLERS 512

static _Atomic long counts[BUCKETS], sizes[BUCKETS];
static size_t watch_low = 65536, watch_high = 69632;
static void *blocks[BLOCKS], *makers[BLOCKS];
static void *callers[CALLERS];
static long living[CALLERS], made_size[CALLERS];
static _Atomic int busy;
static __thread int unwinding;
#define GONE ((void *)1)

static void lock(void) {
  while (atomic_exchange_explicit(&busy, 1, memory_order_acquire))
    ;
}
static void unlock(void) { atomic_store_explicit(&busy, 0, memory_order_release); }

static int bucket(size_t usable) {
  if (usable < SMALL * 16)
    return (int)(usable / 16);
  if (usable < SMALL * 16 + (size_t)BIG * 4096)
    return SMALL + (int)((usable - SMALL * 16) / 4096);
  return SMALL + BIG + (63 - __builtin_clzl(usable));
}

static unsigned slot_of(void *caller) { return ((uintptr_t)caller >> 2) % CALLERS; }

static void watch(void *block, size_t usable) {
  void *caller = NULL;
  if (!unwinding) {
    unwinding = 1;
    void *frames[8];
    int n = backtrace(frames, 8);
    unwinding = 0;
    for (int i = 1; i < n && caller == NULL; i++) {
      Dl_info info;
      if (!dladdr(frames[i], &info) || info.dli_fname == NULL)
        caller = frames[i];
      else if (!strstr(info.dli_fname, "libstdc++") && !strstr(info.dli_fname, "block-sizes"))
        caller = frames[i];
    }
  }
  lock();
  unsigned at = ((uintptr_t)block >> 4) % BLOCKS;
  for (int i = 0; i < BLOCKS; i++, at = (at + 1) % BLOCKS) {
    if (blocks[at] == NULL || blocks[at] == GONE) {
      blocks[at] = block;
      makers[at] = caller;
      break;
    }
  }
  unsigned c = slot_of(caller);
  for (int i = 0; i < CALLERS; i++, c = (c + 1) % CALLERS) {
    if (callers[c] == NULL || callers[c] == caller) {
      callers[c] = caller;
      living[c]++;
      made_size[c] = (long)usable;
      break;
    }
  }
  unlock();
}

static void unwatch(void *block) {
  lock();
  unsigned at = ((uintptr_t)block >> 4) % BLOCKS;
  for (int i = 0; i < BLOCKS && blocks[at] != NULL; i++, at = (at + 1) % BLOCKS) {
    if (blocks[at] != block)
      continue;
    blocks[at] = GONE;
    unsigned c = slot_of(makers[at]);
    for (int j = 0; j < CALLERS && callers[c] != NULL; j++, c = (c + 1) % CALLERS) {
      if (callers[c] == makers[at]) {
        living[c]--;
        break;
      }
    }
    break;
  }
  unlock();
}

static void count(void *block, int sign) {
  if (block == NULL)
    return;
  size_t usable = malloc_usable_size(block);
  int b = bucket(usable);
  atomic_fetch_add_explicit(&counts[b], sign, memory_order_relaxed);
  atomic_fetch_add_explicit(&sizes[b], sign * (long)usable, memory_order_relaxed);
  if (usable >= watch_low && usable < watch_high) {
    if (sign > 0)
      watch(block, usable);
    else
      unwatch(block);
  }
}

void *malloc(size_t n) {
  void *p = __libc_malloc(n);
  count(p, 1);
  return p;
}
void *calloc(size_t items, size_t size) {
  void *p = __libc_calloc(items, size);
  count(p, 1);
  return p;
}
void free(void *p) {
  count(p, -1);
  __libc_free(p);
}
void *realloc(void *p, size_t n) {
  count(p, -1);
  void *q = __libc_realloc(p, n);
  if (q != NULL)
    count(q, 1);
  else if (n != 0)
    count(p, 1);
  return q;
}
void *memalign(size_t alignment, size_t n) {
  void *p = __libc_memalign(alignment, n);
  count(p, 1);
  return p;
}
void *aligned_alloc(size_t alignment, size_t n) { return memalign(alignment, n); }
void *valloc(size_t n) { return memalign(4096, n); }
int posix_memalign(void **out, size_t alignment, size_t n) {
  void *p = __libc_memalign(alignment, n);
  if (p == NULL)
    return ENOMEM;
  count(p, 1);
  *out = p;
  return 0;
}

static void snapshot(FILE *to, const char *why) {
  struct mallinfo2 heap = mallinfo2();
  fprintf(to, "snap %ld %s inuse %zu free %zu mmap %zu\n", (long)time(NULL), why, heap.uordblks + heap.hblkhd,
          heap.fordblks, heap.hblkhd);
  for (int b = 0; b < BUCKETS; b++) {
    if (counts[b] != 0)
      fprintf(to, "%d %ld %ld\n", b, (long)counts[b], (long)sizes[b]);
  }
  // Copied under the lock and named after it, since naming may allocate a watched size, which takes the lock.
  void *seen[CALLERS];
  long alive[CALLERS], size[CALLERS];
  lock();
  memcpy(seen, callers, sizeof seen);
  memcpy(alive, living, sizeof alive);
  memcpy(size, made_size, sizeof size);
  unlock();
  for (int c = 0; c < CALLERS; c++) {
    if (seen[c] == NULL || alive[c] == 0)
      continue;
    Dl_info info;
    const char *library = "?";
    uintptr_t offset = (uintptr_t)seen[c];
    if (dladdr(seen[c], &info) && info.dli_fname != NULL) {
      library = info.dli_fname;
      offset -= (uintptr_t)info.dli_fbase;
    }
    fprintf(to, "caller %s+0x%lx live %ld size %ld\n", library, (unsigned long)offset, alive[c], size[c]);
  }
}

static void *watcher(void *unused) {
  (void)unused;
  const char *out = getenv("BLOCK_SIZES_OUT");
  const char *trigger = getenv("BLOCK_SIZES_TRIGGER");
  const char *every_text = getenv("BLOCK_SIZES_EVERY");
  long every = every_text != NULL ? atol(every_text) : 0;
  for (long second = 1;; second++) {
    sleep(1);
    int asked = trigger != NULL && access(trigger, F_OK) == 0;
    if (asked)
      unlink(trigger);
    if (!asked && (every <= 0 || second % every != 0))
      continue;
    FILE *to = fopen(out, "a");
    if (to == NULL)
      continue;
    snapshot(to, asked ? "trigger" : "tick");
    fclose(to);
  }
  return NULL;
}

__attribute__((constructor)) static void start(void) {
  if (getenv("BLOCK_SIZES_OUT") == NULL)
    return;
  const char *range = getenv("BLOCK_SIZES_WATCH");
  if (range != NULL && strchr(range, '-') != NULL) {
    watch_low = strtoul(range, NULL, 10);
    watch_high = strtoul(strchr(range, '-') + 1, NULL, 10);
  }
  pthread_t thread;
  pthread_create(&thread, NULL, watcher, NULL);
  pthread_detach(thread);
}
