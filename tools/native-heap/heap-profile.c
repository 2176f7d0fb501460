// Prints, on request, every native block that is alive in a run under the
// address checker, grouped by the code that allocated it.
//
// Preloaded after the checker's own library, it starts a thread that looks for
// the file HEAP_PROFILE_TRIGGER once a second. When the file appears it is
// removed, and the checker prints the live blocks, largest share first, with the
// stack of each group (HEAP_PROFILE_GROUPS of them, 2000 unless given), to the
// checker's log. Two profiles taken at the same point of two rounds, compared by
// stack, show what a round leaves behind.
//
//   gcc -O2 -shared -fPIC -o /tmp/heap-profile.so tools/native-heap/heap-profile.c -lpthread
//   env LD_PRELOAD="$(gcc -print-file-name=libasan.so) /tmp/heap-profile.so" \
//     HEAP_PROFILE_TRIGGER=/tmp/profile-now ASAN_OPTIONS=... dotnet ...
//   touch /tmp/profile-now
//
// The stacks are as deep and as exact as the checker's options make them
// (malloc_context_size, fast_unwind_on_malloc): code built without frame pointers
// cuts them short.
#define _GNU_SOURCE
#include <pthread.h>
#include <stdlib.h>
#include <unistd.h>

extern void __sanitizer_print_memory_profile(size_t top_percent,
                                             size_t max_number_of_contexts);

static const char *trigger;
static size_t groups = 2000;

static void *watch(void *unused) {
  (void)unused;
  for (;;) {
    sleep(1);
    if (access(trigger, F_OK) == 0) {
      unlink(trigger);
      __sanitizer_print_memory_profile(100, groups);
    }
  }
  return NULL;
}

__attribute__((constructor)) static void start(void) {
  trigger = getenv("HEAP_PROFILE_TRIGGER");
  if (trigger == NULL)
    return;
  const char *given = getenv("HEAP_PROFILE_GROUPS");
  if (given != NULL && atol(given) > 0)
    groups = (size_t)atol(given);
  pthread_t thread;
  pthread_attr_t attr;
  pthread_attr_init(&attr);
  pthread_attr_setdetachstate(&attr, PTHREAD_CREATE_DETACHED);
  pthread_create(&thread, &attr, watch, NULL);
  pthread_attr_destroy(&attr);
}
