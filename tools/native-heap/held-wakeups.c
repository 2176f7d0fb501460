// Holds some of a library's threads, now and then, inside the call that wakes the waiters of a condition, as a busy
// machine's scheduler may stop a thread between any two of its instructions; and reports every mutex destroyed while
// it is still locked.
//
// A thread that makes an object "done" under its lock and then wakes the waiters and unlocks it leaves a moment in
// which another thread that checks "done" without the lock may already free the object: the wake and the unlock then
// touch freed memory. That moment lasts a few hundred nanoseconds on an idle machine and is almost never met; holding
// the waking thread for milliseconds makes it wide enough to meet in every run. With the page-guarding allocator
// preloaded before it, the late touch faults and is reported with the freeing stack; alone, it notes each mutex that
// was destroyed while its owner was still being held here.
//
// Settings, read once at the start:
//   HOLD_THREADS    the start of the names of the threads to hold ("llvmpipe-", the software GL driver's rasterizers)
//   HOLD_EVERY      hold one wake in N of those threads (50; 0 holds none and only reports)
//   HOLD_US         how long a hold lasts, in microseconds (20000)
//   HOLD_REPORT     the file the notes are appended to (standard error without it)
//
//   gcc -O2 -g -shared -fPIC -o held-wakeups.so held-wakeups.c -ldl -lpthread
//   tools/native-heap/guard-run, with GUARD_HOLD=EVERY:MICROSECONDS, builds it and preloads it after the allocator
#define _GNU_SOURCE
#include <dlfcn.h>
#include <execinfo.h>
#include <fcntl.h>
#include <pthread.h>
#include <stdatomic.h>
#include <stdint.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/prctl.h>
#include <sys/syscall.h>
#include <time.h>
#include <unistd.h>

static int (*next_broadcast)(pthread_cond_t *);
static int (*next_destroy)(pthread_mutex_t *);
static const char *prefix = "llvmpipe-";
static long every = 50, hold_us = 20000;
static int out = 2;
static _Atomic long wakes, held, destroyed_locked;

// Whether this thread is one to hold (1) or not (0); -1 until it first wakes anyone.
static __thread int watched = -1;
static __thread unsigned draws;

__attribute__((constructor)) static void start(void) {
  const char *value;
  if ((value = getenv("HOLD_THREADS")) && *value)
    prefix = value;
  if ((value = getenv("HOLD_EVERY")))
    every = atol(value);
  if ((value = getenv("HOLD_US")))
    hold_us = atol(value);
  if ((value = getenv("HOLD_REPORT")) && *value) {
    int file = open(value, O_WRONLY | O_CREAT | O_APPEND | O_CLOEXEC, 0644);
    if (file >= 0)
      out = file;
  }
  // The version that programs built against this C library call; the unversioned name could find an older one.
  next_broadcast = dlvsym(RTLD_NEXT, "pthread_cond_broadcast", "GLIBC_2.3.2");
  if (!next_broadcast)
    next_broadcast = dlsym(RTLD_NEXT, "pthread_cond_broadcast");
  next_destroy = dlsym(RTLD_NEXT, "pthread_mutex_destroy");
}

__attribute__((destructor)) static void stop(void) {
  dprintf(out, "held-wakeups at the exit: %ld wakes by watched threads, %ld held, %ld mutexes destroyed while locked\n",
          atomic_load(&wakes), atomic_load(&held), atomic_load(&destroyed_locked));
}

int pthread_cond_broadcast(pthread_cond_t *condition) {
  if (watched < 0) {
    char name[17] = {0};
    prctl(PR_GET_NAME, name);
    watched = strncmp(name, prefix, strlen(prefix)) == 0;
    draws = (unsigned)syscall(SYS_gettid) * 2654435761u;
  }
  if (watched == 1) {
    atomic_fetch_add(&wakes, 1);
    if (every > 0 && rand_r(&draws) % every == 0) {
      atomic_fetch_add(&held, 1);
      struct timespec pause = {hold_us / 1000000, hold_us % 1000000 * 1000};
      nanosleep(&pause, 0);
    }
  }
  return next_broadcast(condition);
}

int pthread_mutex_destroy(pthread_mutex_t *mutex) {
  if (mutex->__data.__lock != 0 && atomic_fetch_add(&destroyed_locked, 1) < 20) {
    char name[17] = {0};
    prctl(PR_GET_NAME, name);
    dprintf(out, "==== held-wakeups: mutex %p destroyed while locked by thread %d, by thread %ld (%s):\n", (void *)mutex,
            mutex->__data.__owner, (long)syscall(SYS_gettid), name);
    void *stack[24];
    backtrace_symbols_fd(stack, backtrace(stack, 24), out);
  }
  return next_destroy(mutex);
}
