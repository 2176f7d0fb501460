// Catches native code that writes to memory it has already freed.
//
// Preloaded into a run, it holds back every block up to FREED_BLOCKS_MAX bytes
// (65536) that is freed, filled with a pattern, until FREED_BLOCKS_COUNT blocks
// (1.5 million) or FREED_BLOCKS_BYTES bytes (512 MB) are held. A block that
// leaves the hold, or is still held when the process exits, must still carry
// the pattern: any byte changed is reported to FREED_BLOCKS_LOG (standard error
// without it) with the block's size, the bytes that changed, when and by which
// thread it was freed, and the code addresses found on that thread's stack at
// the free, each as a library and an offset for gdb or addr2line. Nothing is
// reported for a clean run but a line at the start and one at the exit.
//
//   gcc -O2 -shared -fPIC -o /tmp/freed-blocks.so tools/native-heap/freed-blocks.c -lpthread
//   env LD_PRELOAD=/tmp/freed-blocks.so FREED_BLOCKS_LOG=/tmp/freed.log dotnet ...
//
// The stack is read word by word rather than unwound, because the unwinder takes
// a lock that some of its callers already hold when they free memory: frames of
// compiled .NET code show as addresses without a library, and a word can be a
// stale return address left by an earlier call.
#define _GNU_SOURCE
#include <fcntl.h>
#include <malloc.h>
#include <pthread.h>
#include <stdarg.h>
#include <stdint.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/mman.h>
#include <sys/syscall.h>
#include <time.h>
#include <unistd.h>

extern void __libc_free(void *);

#define STACK_WORDS 24
#define PATTERN 0xA5

struct held {
  void *block;
  uint32_t size, thread;
  uint64_t freed_ns;
  void *caller;
  void *stack[STACK_WORDS];
};

static struct held *ring;
static size_t capacity, head, count, held_bytes, max_bytes, max_block = 65536;
static pthread_mutex_t lock = PTHREAD_MUTEX_INITIALIZER;
static int ready, log_fd = 2;
static unsigned char pattern[65536];
static char maps[1 << 20];
static unsigned long frees, reports;
// Frees made while this thread is already inside ours go straight through.
static __thread int busy __attribute__((tls_model("initial-exec")));

static uint64_t now_ns(void) {
  struct timespec ts;
  clock_gettime(CLOCK_REALTIME, &ts);
  return (uint64_t)ts.tv_sec * 1000000000ull + ts.tv_nsec;
}

__attribute__((format(printf, 1, 2))) static void say(const char *format, ...) {
  char line[1024];
  va_list args;
  va_start(args, format);
  int n = vsnprintf(line, sizeof line, format, args);
  va_end(args);
  if (n > (int)sizeof line) n = sizeof line;
  if (n > 0) write(log_fd, line, n);
}

// Names the code addresses among the words: each one that falls in an executable mapping.
static void show_code(void **words, int n) {
  int fd = open("/proc/self/maps", O_RDONLY);
  if (fd < 0) return;
  ssize_t length = 0, got;
  while (length < (ssize_t)sizeof maps - 1 && (got = read(fd, maps + length, sizeof maps - 1 - length)) > 0)
    length += got;
  close(fd);
  maps[length] = 0;
  for (int i = 0; i < n; i++) {
    uintptr_t address = (uintptr_t)words[i];
    for (char *line = maps, *end; *line && (end = strchr(line, '\n')); line = end + 1) {
      unsigned long from, to, offset;
      char mode[8];
      if (sscanf(line, "%lx-%lx %7s %lx", &from, &to, mode, &offset) != 4 || address < from || address >= to)
        continue;
      if (mode[2] == 'x') {
        char *path = strchr(line, '/');
        say("    [%2d] %p %.*s+0x%lx\n", i, (void *)address, path ? (int)(end - path) : 0, path ? path : "",
            address - from + offset);
      }
      break;
    }
  }
}

static void check(struct held *h, const char *when) {
  unsigned char *bytes = h->block;
  if (memcmp(bytes, pattern, h->size) == 0) return;
  reports++;
  uint64_t now = now_ns();
  say("=== process %d: block %p of %u bytes written after it was freed (found %s)\n"
      "  freed by thread %u at %llu.%09llu, %.3f ms before; found by thread %ld\n",
      (int)getpid(), h->block, h->size, when, h->thread, (unsigned long long)(h->freed_ns / 1000000000ull),
      (unsigned long long)(h->freed_ns % 1000000000ull), (now - h->freed_ns) / 1e6, (long)syscall(SYS_gettid));
  for (uint32_t i = 0, shown = 0; i < h->size && shown < 16; shown++) {
    while (i < h->size && bytes[i] == PATTERN) i++;
    if (i == h->size) break;
    uint32_t j = i;
    while (j < h->size && bytes[j] != PATTERN) j++;
    char hex[100];
    int k = 0;
    for (uint32_t x = i; x < j && x < i + 48; x++) k += snprintf(hex + k, sizeof hex - k, "%02x", bytes[x]);
    say("  bytes %u to %u are now %s\n", i, j - 1, hex);
    i = j;
  }
  say("  freed from %p; code addresses on the stack at the free:\n", h->caller);
  show_code(h->stack, STACK_WORDS);
}

static size_t setting(const char *name, size_t otherwise) {
  const char *value = getenv(name);
  return value ? strtoul(value, 0, 0) : otherwise;
}

__attribute__((constructor)) static void start(void) {
  const char *path = getenv("FREED_BLOCKS_LOG");
  if (path) {
    int fd = open(path, O_WRONLY | O_CREAT | O_APPEND, 0644);
    if (fd >= 0) log_fd = fd;
  }
  max_block = setting("FREED_BLOCKS_MAX", max_block);
  if (max_block > sizeof pattern) max_block = sizeof pattern;
  capacity = setting("FREED_BLOCKS_COUNT", 1536u << 10);
  max_bytes = setting("FREED_BLOCKS_BYTES", 512u << 20);
  memset(pattern, PATTERN, sizeof pattern);
  ring = mmap(0, capacity * sizeof *ring, PROT_READ | PROT_WRITE, MAP_PRIVATE | MAP_ANONYMOUS | MAP_NORESERVE, -1, 0);
  if (ring == MAP_FAILED) return;
  say("freed blocks: process %d holds up to %zu blocks of at most %zu bytes, %zu bytes in all\n", (int)getpid(),
      capacity, max_block, max_bytes);
  ready = 1;
}

__attribute__((destructor)) static void stop(void) {
  if (!ready) return;
  pthread_mutex_lock(&lock);
  for (size_t i = 0; i < count; i++) check(&ring[(head + i) % capacity], "at the exit");
  ready = 0;
  say("freed blocks: process %d held %lu frees, %lu written after\n", (int)getpid(), frees, reports);
  pthread_mutex_unlock(&lock);
}

void free(void *block) {
  if (!block) return;
  if (!ready || busy) {
    __libc_free(block);
    return;
  }
  size_t size = malloc_usable_size(block);
  if (size > max_block) {
    __libc_free(block);
    return;
  }
  busy = 1;
  struct held h = {block, size, syscall(SYS_gettid), now_ns(), __builtin_return_address(0)};
  memcpy(h.stack, __builtin_frame_address(0), sizeof h.stack);
  memset(block, PATTERN, size);
  void *released[64];
  int n = 0;
  pthread_mutex_lock(&lock);
  while (count > 0 && (count >= capacity || held_bytes + size > max_bytes) && n < 64) {
    struct held *oldest = &ring[head];
    check(oldest, "as it left the hold");
    released[n++] = oldest->block;
    held_bytes -= oldest->size;
    head = (head + 1) % capacity;
    count--;
  }
  ring[(head + count) % capacity] = h;
  count++;
  held_bytes += size;
  frees++;
  pthread_mutex_unlock(&lock);
  for (int i = 0; i < n; i++) __libc_free(released[i]);
  busy = 0;
}
