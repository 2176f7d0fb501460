// Stops any code, native or compiled .NET, at the moment it touches a block of memory after freeing it.
//
// Preloaded into a run, it gives each block of a watched size a page of its own, placed so that the block ends where
// the page ends (rounded up to the 16 bytes of alignment that the C library gives, which the runtime relies on) and an
// inaccessible page follows. On free the page is made inaccessible and its memory given back to
// the system, and the address is not handed out again until the whole reserved range has been used once. A read or a
// write of a freed block, or past the end of a live one, faults at once in the code that makes it. The fault's handler
// writes a report with the faulting thread's stack, the stack that freed the block and the stack that made it, and
// then passes the fault on: to the .NET runtime's own handler, which ends the process with the managed stack when the
// writer is compiled .NET code, or to the system, which leaves a core file.
//
// Settings, read once at the start:
//   GUARD_SIZES     requested sizes to watch: "40", "40,64", "1-256" (up to 4096 bytes; nothing is watched without it)
//   GUARD_EVERY     watch one block in N of those sizes (1, every block)
//   GUARD_RESERVE   address space reserved for watched blocks, in GB (64): 8 million blocks of two pages, then a lap
//   GUARD_STACKS    "free" records the freeing stack (the default), "both" the making one too, "none" neither
//   GUARD_REPORT    the file the report is written to (guard-pages.PID.txt in the working folder); standard error too
//   GUARD_STATS     seconds between lines of counts on standard error (0, only at the exit)
//
//   tools/native-heap/guard-run build      builds it into $GUARD_OUT (/tmp/guard-pages)
//   tools/native-heap/guard-run scenario NAME --window --seed N
//
// Each living watched block is a mapping of its own, and so is the gap between two of them: the run script raises the
// kernel's vm.max_map_count when it may. Stacks are stored once each, in a table of their own, so that a freed block
// costs a few bytes of bookkeeping and no memory of its own.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <link.h>
#include <errno.h>
#include <execinfo.h>
#include <fcntl.h>
#include <malloc.h>
#include <pthread.h>
#include <signal.h>
#include <stdatomic.h>
#include <stdint.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/mman.h>
#include <sys/syscall.h>
#include <time.h>
#include <ucontext.h>
#include <unistd.h>
#include <unwind.h>

extern void *__libc_malloc(size_t);
extern void *__libc_calloc(size_t, size_t);
extern void *__libc_realloc(void *, size_t);
extern void __libc_free(void *);

#define PAGE 4096ul
#define SLOT (2 * PAGE)
#define DEPTH 24
#define STACKS (1u << 21)

enum { FREE_SLOT = 0, LIVE = 1, FREED = 2 };

// What is known of a slot: the block's size, its state and who made and freed it.
struct slot {
  _Atomic uint16_t state;
  uint16_t size, align, pad;
  uint32_t made_by, freed_by;   // stack ids, 0 for none
  int32_t made_tid, freed_tid;
  uint32_t freed_at;            // monotonic milliseconds
};

struct stack {
  _Atomic uint32_t ready;       // 0 empty, 1 being written, 2 ready
  uint32_t hash, depth, pad;
  void *pc[DEPTH];
};

static char *region;
static size_t slots;
static struct slot *table;
static struct stack *stacks;
static _Atomic size_t next_slot, laps;
static _Atomic size_t watched, freed_count, live_now, live_peak, skipped, stacks_used, no_room;
static size_t from[16], to[16];
static int ranges, every = 1, align = 16, keep_free = 1, keep_made;
static int report_fd = -1, stats_every;
static char report_path[512];
static _Atomic int reported;

static __thread int busy __attribute__((tls_model("initial-exec")));
static __thread int tid __attribute__((tls_model("initial-exec")));
static __thread uint32_t dice __attribute__((tls_model("initial-exec")));
static __thread uintptr_t stack_lo __attribute__((tls_model("initial-exec")));
static __thread uintptr_t stack_hi __attribute__((tls_model("initial-exec")));

static uintptr_t own_lo, own_hi;  // this library's code
static struct sigaction theirs[2];  // what the program asked for on SIGSEGV and SIGBUS
static int (*real_sigaction)(int, const struct sigaction *, struct sigaction *);

static int thread_id(void) {
  if (!tid) tid = (int)syscall(SYS_gettid);
  return tid;
}

static uint32_t now_ms(void) {
  struct timespec t;
  clock_gettime(CLOCK_MONOTONIC, &t);
  return (uint32_t)((uint64_t)t.tv_sec * 1000u + (uint64_t)t.tv_nsec / 1000000u);
}

static int is_watched_size(size_t n) {
  for (int i = 0; i < ranges; i++)
    if (n >= from[i] && n <= to[i]) return 1;
  return 0;
}

static int in_region(const void *p) { return region && (const char *)p >= region && (const char *)p < region + slots * SLOT; }

// ---- stacks ---------------------------------------------------------------------------------------------------

// The unwinder reads each library's unwind tables, so it walks the C library, the drivers and the window library
// whether or not they keep frame pointers. The runtime's compiled code has no such tables, but it keeps frame
// pointers, so where the unwinder stops the walk goes on along them, within the thread's own stack.
struct walk {
  void **pc;
  int depth, skip;
  uintptr_t last_bp;
};

static _Unwind_Reason_Code step(struct _Unwind_Context *context, void *arg) {
  struct walk *w = arg;
  uintptr_t ip = _Unwind_GetIP(context);
  if (!ip) return _URC_END_OF_STACK;
  w->last_bp = _Unwind_GetGR(context, 6);
  // The checker's own frames lead every stack it records: leave them out.
  if (w->skip && ip >= own_lo && ip < own_hi) return _URC_NO_REASON;
  w->skip = 0;
  w->pc[w->depth++] = (void *)ip;
  return w->depth < DEPTH ? _URC_NO_REASON : _URC_END_OF_STACK;
}

static void learn_stack_bounds(void) {
  if (stack_hi) return;
  pthread_attr_t attr;
  if (pthread_getattr_np(pthread_self(), &attr)) return;
  void *lo;
  size_t size;
  if (!pthread_attr_getstack(&attr, &lo, &size)) {
    stack_lo = (uintptr_t)lo;
    stack_hi = (uintptr_t)lo + size;
  }
  pthread_attr_destroy(&attr);
}

static void follow_frame_pointers(struct walk *w, uintptr_t bp) {
  while (w->depth < DEPTH && bp >= stack_lo && bp + 16 <= stack_hi && !(bp & 7)) {
    uintptr_t ret = ((uintptr_t *)bp)[1], up = ((uintptr_t *)bp)[0];
    if (!ret) break;
    w->pc[w->depth++] = (void *)ret;
    if (up <= bp) break;
    bp = up;
  }
}

static int walk_stack(void **pc, int skip) {
  learn_stack_bounds();
  struct walk w = {pc, 0, skip, 0};
  _Unwind_Backtrace(step, &w);
  if (w.depth < DEPTH && w.depth > 0) follow_frame_pointers(&w, w.last_bp);
  return w.depth;
}

static uint32_t keep_stack(void **pc, int depth) {
  uint32_t h = 2166136261u;
  for (int i = 0; i < depth; i++) h = (h ^ (uint32_t)((uintptr_t)pc[i] >> 2)) * 16777619u;
  if (!h) h = 1;
  for (uint32_t probe = 0; probe < 64; probe++) {
    uint32_t at = (h + probe * probe) & (STACKS - 1);
    struct stack *s = &stacks[at];
    uint32_t state = atomic_load_explicit(&s->ready, memory_order_acquire);
    if (state == 0) {
      uint32_t expected = 0;
      if (atomic_compare_exchange_strong(&s->ready, &expected, 1)) {
        s->hash = h;
        s->depth = (uint32_t)depth;
        memcpy(s->pc, pc, sizeof(void *) * (size_t)depth);
        atomic_store_explicit(&s->ready, 2, memory_order_release);
        atomic_fetch_add_explicit(&stacks_used, 1, memory_order_relaxed);
        return at + 1;
      }
      state = expected;
    }
    while (state == 1) state = atomic_load_explicit(&s->ready, memory_order_acquire);
    if (s->hash == h && s->depth == (uint32_t)depth && !memcmp(s->pc, pc, sizeof(void *) * (size_t)depth)) return at + 1;
  }
  return 0;  // the table is crowded here: the block keeps no stack
}

static uint32_t record_stack(void) {
  void *pc[DEPTH];
  int depth = walk_stack(pc, 1);
  return depth ? keep_stack(pc, depth) : 0;
}

// ---- the allocator ---------------------------------------------------------------------------------------------

static int chosen(void) {
  if (every <= 1) return 1;
  if (!dice) dice = (uint32_t)thread_id() * 2654435761u | 1;
  dice ^= dice << 13;
  dice ^= dice >> 17;
  dice ^= dice << 5;
  return dice % (uint32_t)every == 0;
}

static size_t take_slot(void) {
  for (size_t tries = 0; tries < slots; tries++) {
    // After a lap the first slots are taken again, passing over those still living.
    size_t turn = atomic_fetch_add_explicit(&next_slot, 1, memory_order_relaxed);
    size_t i = turn % slots;
    if (i == 0 && turn) atomic_fetch_add_explicit(&laps, 1, memory_order_relaxed);
    uint16_t state = atomic_load(&table[i].state);
    if (state != LIVE && atomic_compare_exchange_strong(&table[i].state, &state, LIVE)) return i;
  }
  return (size_t)-1;
}

static size_t room_for(size_t n, size_t a) { return n ? (n + a - 1) & ~(a - 1) : a; }

static char *start_of(const struct slot *s, char *page) { return page + PAGE - room_for(s->size, s->align ? s->align : (size_t)align); }

static void wrong_free(void *block, const struct slot *s);

static void *watched_block(size_t n, size_t a) {
  size_t i = take_slot();
  if (i == (size_t)-1) return 0;
  char *page = region + i * SLOT;
  if (mprotect(page, PAGE, PROT_READ | PROT_WRITE)) {
    atomic_store(&table[i].state, FREE_SLOT);
    atomic_fetch_add_explicit(&no_room, 1, memory_order_relaxed);
    return 0;
  }
  struct slot *s = &table[i];
  s->size = (uint16_t)n;
  s->align = (uint16_t)a;
  s->made_tid = thread_id();
  s->made_by = keep_made ? record_stack() : 0;
  s->freed_by = 0;
  s->freed_tid = 0;
  atomic_fetch_add_explicit(&watched, 1, memory_order_relaxed);
  size_t live = atomic_fetch_add_explicit(&live_now, 1, memory_order_relaxed) + 1;
  size_t peak = atomic_load_explicit(&live_peak, memory_order_relaxed);
  while (live > peak && !atomic_compare_exchange_weak(&live_peak, &peak, live)) {
  }
  return page + PAGE - room_for(n, a);
}

static void *try_watched(size_t n, size_t a) {
  if (a < (size_t)align) a = (size_t)align;
  if (!region || busy || !n || n > PAGE || a > PAGE || (a & (a - 1)) || room_for(n, a) > PAGE || !is_watched_size(n))
    return 0;
  if (!chosen()) {
    atomic_fetch_add_explicit(&skipped, 1, memory_order_relaxed);
    return 0;
  }
  busy = 1;
  void *block = watched_block(n, a);
  busy = 0;
  return block;
}

static size_t slot_of(const void *p) { return (size_t)((const char *)p - region) / SLOT; }

void *malloc(size_t n) {
  void *block = try_watched(n, 0);
  return block ? block : __libc_malloc(n);
}

void *calloc(size_t count, size_t size) {
  size_t n;
  if (__builtin_mul_overflow(count, size, &n)) return __libc_calloc(count, size);
  // A page just made accessible reads as zeros.
  void *block = try_watched(n, 0);
  return block ? block : __libc_calloc(count, size);
}

void free(void *block) {
  if (!block) return;
  if (!in_region(block)) {
    __libc_free(block);
    return;
  }
  size_t i = slot_of(block);
  struct slot *s = &table[i];
  char *page = region + i * SLOT;
  if (atomic_load(&s->state) != LIVE || (char *)block != start_of(s, page)) {
    wrong_free(block, s);
    return;
  }
  int was_busy = busy;
  busy = 1;
  s->freed_tid = thread_id();
  s->freed_by = 0;
  s->freed_at = now_ms();
  atomic_store(&s->state, FREED);
  // The page goes first and the stack is read after, so that a write racing the free has the least time to slip in.
  // One call both takes the page away and gives its memory back.
  if (mmap(page, PAGE, PROT_NONE, MAP_PRIVATE | MAP_ANONYMOUS | MAP_FIXED | MAP_NORESERVE, -1, 0) == MAP_FAILED) {
    madvise(page, PAGE, MADV_DONTNEED);
    mprotect(page, PAGE, PROT_NONE);
  }
  if (keep_free && !was_busy) s->freed_by = record_stack();
  atomic_fetch_add_explicit(&freed_count, 1, memory_order_relaxed);
  atomic_fetch_sub_explicit(&live_now, 1, memory_order_relaxed);
  busy = was_busy;
}

void *realloc(void *block, size_t n) {
  if (!block) return malloc(n);
  if (!in_region(block)) {
    // A block of the C library's may move to a watched size, or stay where it is.
    if (n && is_watched_size(n) && !busy) {
      void *moved = try_watched(n, 0);
      if (moved) {
        size_t old = malloc_usable_size(block);
        memcpy(moved, block, old < n ? old : n);
        __libc_free(block);
        return moved;
      }
    }
    return __libc_realloc(block, n);
  }
  if (!n) {
    free(block);
    return 0;
  }
  size_t old = table[slot_of(block)].size;
  void *moved = malloc(n);
  if (moved) {
    memcpy(moved, block, old < n ? old : n);
    free(block);
  }
  return moved;
}

// Blocks asked for with an alignment of up to a page are watched too: the page's end is aligned for any of them.
extern void *__libc_memalign(size_t, size_t);

int posix_memalign(void **out, size_t a, size_t n) {
  if (!a || (a & (a - 1)) || a % sizeof(void *)) return EINVAL;
  void *block = try_watched(n, a);
  if (!block) block = __libc_memalign(a, n);
  if (!block) return ENOMEM;
  *out = block;
  return 0;
}

void *aligned_alloc(size_t a, size_t n) {
  void *block = try_watched(n, a);
  return block ? block : __libc_memalign(a, n);
}

void *memalign(size_t a, size_t n) {
  void *block = try_watched(n, a);
  return block ? block : __libc_memalign(a, n);
}

void *reallocarray(void *block, size_t count, size_t size) {
  size_t n;
  if (__builtin_mul_overflow(count, size, &n)) {
    errno = ENOMEM;
    return 0;
  }
  return realloc(block, n);
}

size_t malloc_usable_size(void *block) {
  static size_t (*usual)(void *);
  if (block && in_region(block)) return table[slot_of(block)].size;
  if (!usual) usual = (size_t (*)(void *))dlsym(RTLD_NEXT, "malloc_usable_size");
  return usual ? usual(block) : 0;
}

// ---- the report --------------------------------------------------------------------------------------------------

static void say(const char *s) {
  size_t n = strlen(s);
  if (report_fd < 0) report_fd = open(report_path, O_WRONLY | O_CREAT | O_APPEND | O_CLOEXEC, 0644);
  if (report_fd >= 0 && write(report_fd, s, n) < 0) {
  }
  if (write(2, s, n) < 0) {
  }
}

static char *put_hex(char *at, uintptr_t v) {
  char digits[17];
  int n = 0;
  do digits[n++] = "0123456789abcdef"[v & 15]; while ((v >>= 4) && n < 16);
  *at++ = '0';
  *at++ = 'x';
  while (n) *at++ = digits[--n];
  return at;
}

static char *put_num(char *at, uint64_t v) {
  char digits[21];
  int n = 0;
  do digits[n++] = (char)('0' + v % 10); while ((v /= 10) && n < 20);
  while (n) *at++ = digits[--n];
  return at;
}

static char *put(char *at, const char *s) {
  while (*s) *at++ = *s++;
  return at;
}

// Each frame as a library, the symbol where there is one and the offset in the library, for addr2line.
static void say_frames(void *const *pc, int depth) {
  for (int i = 0; i < depth; i++) {
    static char line[600];
    char *at = line;
    at = put(at, "    #");
    at = put_num(at, (uint64_t)i);
    at = put(at, " ");
    at = put_hex(at, (uintptr_t)pc[i]);
    Dl_info info;
    if (dladdr(pc[i], &info) && info.dli_fname) {
      at = put(at, " ");
      const char *name = info.dli_fname;
      size_t len = strlen(name);
      if (len > 200) name += len - 200;
      at = put(at, name);
      at = put(at, "+");
      at = put_hex(at, (uintptr_t)pc[i] - (uintptr_t)info.dli_fbase);
      if (info.dli_sname) {
        at = put(at, " (");
        const char *sym = info.dli_sname;
        if (strlen(sym) > 200) sym = "...";
        at = put(at, sym);
        at = put(at, ")");
      }
    } else {
      at = put(at, " (no library: compiled .NET code, or see the maps below)");
    }
    at = put(at, "\n");
    *at = 0;
    say(line);
  }
}

static void say_stack(const char *what, uint32_t id) {
  say(what);
  if (!id || id > STACKS || atomic_load(&stacks[id - 1].ready) != 2) {
    say(" not recorded\n");
    return;
  }
  say(":\n");
  say_frames(stacks[id - 1].pc, (int)stacks[id - 1].depth);
}

// The program's file-backed mappings, so that an address in a .NET image or the runtime's code can be placed.
static void say_maps(void) {
  int fd = open("/proc/self/maps", O_RDONLY);
  if (fd < 0) return;
  say("Mappings with a file:\n");
  static char buf[2048], line[512];
  size_t used = 0;
  ssize_t got;
  while ((got = read(fd, buf, sizeof buf)) > 0) {
    for (ssize_t k = 0; k < got; k++) {
      if (used < sizeof line - 2) line[used++] = buf[k];
      if (buf[k] != '\n') continue;
      line[used] = 0;
      if (memchr(line, '/', used)) say(line);
      used = 0;
    }
  }
  close(fd);
}

static void report(siginfo_t *info, ucontext_t *uc) {
  static char head[512];
  char *at = head;
  char *addr = info->si_addr;
  size_t i = slot_of(addr);
  struct slot *s = &table[i];
  char *page = region + i * SLOT;
  char *block = start_of(s, page);
  int writing = (uc->uc_mcontext.gregs[REG_ERR] & 2) != 0;
  uint32_t state = atomic_load(&s->state);
  at = put(at, "\n==== guard-pages: ");
  at = put(at, writing ? "a write " : "a read ");
  if (addr >= page + PAGE) {
    at = put(at, "just past the end of a ");
    at = put(at, state == LIVE ? "living" : "freed");
    at = put(at, " block of ");
  } else {
    at = put(at, state == FREED ? "into a freed block of " : "into a block of ");
  }
  at = put_num(at, s->size);
  at = put(at, " bytes at ");
  at = put_hex(at, (uintptr_t)block);
  at = put(at, ", offset ");
  at = put_num(at, (uint64_t)(addr - block));
  at = put(at, ", by thread ");
  at = put_num(at, (uint64_t)thread_id());
  at = put(at, " at ");
  at = put_hex(at, (uintptr_t)uc->uc_mcontext.gregs[REG_RIP]);
  at = put(at, "\n");
  *at = 0;
  say(head);
  at = head;
  at = put(at, "made by thread ");
  at = put_num(at, (uint64_t)s->made_tid);
  if (state == FREED) {
    at = put(at, ", freed by thread ");
    at = put_num(at, (uint64_t)s->freed_tid);
    at = put(at, " ");
    at = put_num(at, (uint32_t)(now_ms() - s->freed_at));
    at = put(at, " ms before");
  }
  at = put(at, "\n");
  *at = 0;
  say(head);

  // The faulting thread: unwound from here through the signal's frame, then along frame pointers from the
  // faulting frame itself when it is compiled .NET code.
  static void *pc[DEPTH];
  struct walk w = {pc, 0, 0, 0};
  learn_stack_bounds();
  _Unwind_Backtrace(step, &w);
  int from_fault = 0;
  for (int k = 0; k < w.depth; k++)
    if (pc[k] == (void *)uc->uc_mcontext.gregs[REG_RIP] || pc[k] == (void *)(uc->uc_mcontext.gregs[REG_RIP] + 1)) {
      from_fault = k;
      break;
    }
  if (!from_fault) {
    // The unwinder did not reach the faulting frame: start there and follow frame pointers.
    w.depth = 0;
    pc[w.depth++] = (void *)uc->uc_mcontext.gregs[REG_RIP];
    follow_frame_pointers(&w, (uintptr_t)uc->uc_mcontext.gregs[REG_RBP]);
  } else if (w.depth < DEPTH) {
    follow_frame_pointers(&w, w.last_bp);
  }
  say("the faulting thread's stack:\n");
  say_frames(pc + from_fault, w.depth - from_fault);
  if (state == FREED) say_stack("the stack that freed it", s->freed_by);
  say_stack("the stack that made it", s->made_by);
  say_maps();
  say("==== guard-pages: end of report\n");
}

// A block freed twice, or a free of an address inside a watched page that no block starts at: the C library would
// stop the program here too.
static void wrong_free(void *block, const struct slot *s) {
  busy = 1;
  if (!atomic_exchange(&reported, 1)) {
    static char head[200];
    char *at = head;
    at = put(at, "\n==== guard-pages: ");
    at = put(at, atomic_load(&s->state) == FREED ? "a block freed again: " : "a free of no block: ");
    at = put_hex(at, (uintptr_t)block);
    at = put(at, ", by thread ");
    at = put_num(at, (uint64_t)thread_id());
    at = put(at, "\n");
    *at = 0;
    say(head);
    static void *pc[DEPTH];
    int depth = walk_stack(pc, 1);
    say("the stack that freed it again:\n");
    say_frames(pc, depth);
    say_stack("the stack that freed it first", s->freed_by);
    say_stack("the stack that made it", s->made_by);
    say_maps();
    say("==== guard-pages: end of report\n");
  }
  abort();
}

static void on_fault(int sig, siginfo_t *info, void *context) {
  int which = sig == SIGBUS;
  if (in_region(info->si_addr) && !atomic_exchange(&reported, 1)) {
    busy = 1;
    report(info, context);
  }
  struct sigaction *next = &theirs[which];
  if (next->sa_flags & SA_SIGINFO) {
    if (next->sa_sigaction) {
      next->sa_sigaction(sig, info, context);
      return;
    }
  } else if (next->sa_handler != SIG_DFL && next->sa_handler != SIG_IGN) {
    next->sa_handler(sig);
    return;
  }
  // Nobody else wants it: the system's default ends the process when the instruction runs again.
  struct sigaction plain = {0};
  plain.sa_handler = SIG_DFL;
  real_sigaction(sig, &plain, 0);
}

static void install(int sig, const struct sigaction *like) {
  struct sigaction mine = *like;
  mine.sa_sigaction = on_fault;
  mine.sa_flags = (like->sa_flags | SA_SIGINFO) & ~SA_RESETHAND;
  real_sigaction(sig, &mine, 0);
}

// The runtime puts in its own handler for faults and calls the one it found before it for faults outside its code.
// Ours stays first in line whatever it asks for, so that a fault in a watched page is always reported.
int sigaction(int sig, const struct sigaction *act, struct sigaction *old) {
  if (!real_sigaction) real_sigaction = (int (*)(int, const struct sigaction *, struct sigaction *))dlsym(RTLD_NEXT, "sigaction");
  if (!region || (sig != SIGSEGV && sig != SIGBUS)) return real_sigaction(sig, act, old);
  int which = sig == SIGBUS;
  if (old) *old = theirs[which];
  if (act) {
    theirs[which] = *act;
    struct sigaction like = *act;
    if (act->sa_handler == SIG_DFL || act->sa_handler == SIG_IGN) {
      sigemptyset(&like.sa_mask);
      like.sa_flags = SA_ONSTACK;
    }
    install(sig, &like);
  }
  return 0;
}

// ---- start and end -----------------------------------------------------------------------------------------------

static void say_counts(const char *when) {
  char line[400], *at = line;
  at = put(at, "guard-pages ");
  at = put(at, when);
  at = put(at, ": ");
  at = put_num(at, atomic_load(&watched));
  at = put(at, " blocks watched, ");
  at = put_num(at, atomic_load(&freed_count));
  at = put(at, " freed, ");
  at = put_num(at, atomic_load(&live_now));
  at = put(at, " living (at most ");
  at = put_num(at, atomic_load(&live_peak));
  at = put(at, "), ");
  at = put_num(at, atomic_load(&skipped));
  at = put(at, " passed over, ");
  at = put_num(at, atomic_load(&laps));
  at = put(at, " laps, ");
  at = put_num(at, atomic_load(&stacks_used));
  at = put(at, " stacks, ");
  at = put_num(at, atomic_load(&no_room));
  at = put(at, " refused by the system\n");
  *at = 0;
  if (write(2, line, (size_t)(at - line)) < 0) {
  }
}

static void *count_now_and_then(void *unused) {
  (void)unused;
  busy = 1;
  for (;;) {
    sleep((unsigned)stats_every);
    say_counts("so far");
  }
  return 0;
}

static void at_exit(void) { say_counts("at the exit"); }

static int find_own_code(struct dl_phdr_info *info, size_t size, void *unused) {
  (void)size;
  (void)unused;
  uintptr_t here = (uintptr_t)find_own_code;
  for (int i = 0; i < info->dlpi_phnum; i++) {
    const ElfW(Phdr) *h = &info->dlpi_phdr[i];
    uintptr_t lo = info->dlpi_addr + h->p_vaddr;
    if (h->p_type == PT_LOAD && (h->p_flags & PF_X) && here >= lo && here < lo + h->p_memsz) {
      own_lo = lo;
      own_hi = lo + h->p_memsz;
      return 1;
    }
  }
  return 0;
}

static long setting(const char *name, long otherwise) {
  const char *s = getenv(name);
  return s && *s ? strtol(s, 0, 0) : otherwise;
}

__attribute__((constructor)) static void start(void) {
  busy = 1;
  real_sigaction = (int (*)(int, const struct sigaction *, struct sigaction *))dlsym(RTLD_NEXT, "sigaction");
  for (const char *s = getenv("GUARD_SIZES"); s && *s && ranges < 16;) {
    char *end;
    from[ranges] = to[ranges] = strtoul(s, &end, 0);
    if (*end == '-') to[ranges] = strtoul(end + 1, &end, 0);
    if (to[ranges] > PAGE) to[ranges] = PAGE;
    ranges++;
    if (*end != ',') break;
    s = end + 1;
  }
  if (!ranges) {
    busy = 0;
    return;
  }
  every = (int)setting("GUARD_EVERY", 1);
  const char *keep = getenv("GUARD_STACKS");
  if (keep && !strcmp(keep, "none")) keep_free = 0;
  if (keep && !strcmp(keep, "both")) keep_made = 1;
  stats_every = (int)setting("GUARD_STATS", 0);
  size_t reserve = (size_t)setting("GUARD_RESERVE", 64) << 30;
  slots = reserve / SLOT;

  void *r = mmap(0, slots * SLOT, PROT_NONE, MAP_PRIVATE | MAP_ANONYMOUS | MAP_NORESERVE, -1, 0);
  void *t = mmap(0, slots * sizeof(struct slot), PROT_READ | PROT_WRITE, MAP_PRIVATE | MAP_ANONYMOUS | MAP_NORESERVE, -1, 0);
  void *k = mmap(0, STACKS * sizeof(struct stack), PROT_READ | PROT_WRITE, MAP_PRIVATE | MAP_ANONYMOUS | MAP_NORESERVE, -1, 0);
  if (r == MAP_FAILED || t == MAP_FAILED || k == MAP_FAILED) {
    static const char no[] = "guard-pages: could not reserve its address space; nothing is watched\n";
    if (write(2, no, sizeof no - 1) < 0) {
    }
    busy = 0;
    return;
  }
  table = t;
  stacks = k;

  const char *path = getenv("GUARD_REPORT");
  if (path && *path) snprintf(report_path, sizeof report_path, "%s", path);
  else snprintf(report_path, sizeof report_path, "guard-pages.%d.txt", (int)getpid());

  dl_iterate_phdr(find_own_code, 0);

  // The first unwind loads the unwinder's library, which must not happen inside a free or a fault.
  void *warm[4];
  backtrace(warm, 4);
  void *pc[DEPTH];
  walk_stack(pc, 0);

  struct sigaction none = {0};
  none.sa_handler = SIG_DFL;
  none.sa_flags = SA_ONSTACK;
  sigemptyset(&none.sa_mask);
  theirs[0] = theirs[1] = none;
  install(SIGSEGV, &none);
  install(SIGBUS, &none);
  region = r;
  atexit(at_exit);
  if (stats_every > 0) {
    pthread_t counter;
    pthread_create(&counter, 0, count_now_and_then, 0);
    pthread_detach(counter);
  }
  say_counts("starting");
  busy = 0;
}
