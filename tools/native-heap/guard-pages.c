// Stops native code at the moment it touches a block of memory after freeing it.
//
// Preloaded into a run, it gives each block whose requested size is listed in
// GUARDED_SIZES ("40", "40,64" or "33-48"; up to 4080 bytes) a page of its own,
// with an unmapped page after it, and unmaps the page when the block is freed,
// never to use it again. A read or write of such a block after its free, or past
// its end, faults in the code that makes it: with `ulimit -c unlimited` the core
// file shows that thread's stack in gdb. Each guarded block costs a page of
// memory while it lives, so guard only the sizes that freed-blocks.c named.
//
//   gcc -O2 -shared -fPIC -o /tmp/guard-pages.so tools/native-heap/guard-pages.c -ldl
//   env LD_PRELOAD=/tmp/guard-pages.so GUARDED_SIZES=40 dotnet ...
#define _GNU_SOURCE
#include <dlfcn.h>
#include <stdatomic.h>
#include <stdint.h>
#include <stdlib.h>
#include <string.h>
#include <sys/mman.h>

extern void *__libc_malloc(size_t);
extern void *__libc_calloc(size_t, size_t);
extern void *__libc_realloc(void *, size_t);
extern void __libc_free(void *);

#define PAGE 4096
#define LARGEST (PAGE - 16)
#define REGION (64ull << 30)

static char *region;
static _Atomic size_t next_page;
static size_t from[16], to[16];
static int ranges;

static int is_guarded_size(size_t n) {
  for (int i = 0; i < ranges; i++)
    if (n >= from[i] && n <= to[i]) return 1;
  return 0;
}

static int is_guarded(void *block) {
  return region && (char *)block >= region && (char *)block < region + REGION;
}

__attribute__((constructor)) static void start(void) {
  for (const char *s = getenv("GUARDED_SIZES"); s && *s && ranges < 16;) {
    char *end;
    from[ranges] = to[ranges] = strtoul(s, &end, 0);
    if (*end == '-') to[ranges] = strtoul(end + 1, &end, 0);
    ranges++;
    if (*end != ',') break;
    s = end + 1;
  }
  if (!ranges) return;
  void *reserved = mmap(0, REGION, PROT_NONE, MAP_PRIVATE | MAP_ANONYMOUS | MAP_NORESERVE, -1, 0);
  if (reserved != MAP_FAILED) region = reserved;
}

// The size is kept at the start of the page and the block ends 16 bytes or less before the page does.
static void *guarded(size_t n) {
  if (n > LARGEST) return 0;
  size_t first = atomic_fetch_add(&next_page, 2);
  if ((first + 2) * PAGE > REGION) return 0;
  char *page = region + first * PAGE;
  if (mprotect(page, PAGE, PROT_READ | PROT_WRITE)) return 0;
  *(size_t *)page = n;
  return page + PAGE - ((n + 15) & ~(size_t)15);
}

static char *page_of(void *block) { return (char *)((uintptr_t)block & ~(uintptr_t)(PAGE - 1)); }

void *malloc(size_t n) {
  void *block = region && is_guarded_size(n) ? guarded(n) : 0;
  return block ? block : __libc_malloc(n);
}

void *calloc(size_t count, size_t size) {
  size_t n = count * size;
  // A fresh page reads as zeros.
  void *block = region && size && n / size == count && is_guarded_size(n) ? guarded(n) : 0;
  return block ? block : __libc_calloc(count, size);
}

void free(void *block) {
  if (!block) return;
  if (!is_guarded(block)) {
    __libc_free(block);
    return;
  }
  char *page = page_of(block);
  madvise(page, PAGE, MADV_DONTNEED);
  mprotect(page, PAGE, PROT_NONE);
}

void *realloc(void *block, size_t n) {
  if (!block) return malloc(n);
  if (!is_guarded(block)) return __libc_realloc(block, n);
  size_t old = *(size_t *)page_of(block);
  void *moved = malloc(n ? n : 1);
  if (moved) memcpy(moved, block, old < n ? old : n);
  free(block);
  return moved;
}

size_t malloc_usable_size(void *block) {
  static size_t (*usual)(void *);
  if (block && is_guarded(block)) return *(size_t *)page_of(block);
  if (!usual) usual = (size_t (*)(void *))dlsym(RTLD_NEXT, "malloc_usable_size");
  return usual ? usual(block) : 0;
}
