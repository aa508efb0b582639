#define _GNU_SOURCE
#include <dlfcn.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
/* Makes the X display refuse connections, for check.sh beside this file. The probe and the window
   library both find XOpenDisplay through dlsym on libX11's handle (which LD_PRELOAD alone does not
   reach), so dlsym is answered for that name: calls from FAIL_FROM (default 2) on fail, for FAIL_COUNT
   calls (default: all). */
typedef void *(*open_fn)(const char *);
static open_fn real_open;
static int calls;
static void *(*real_dlsym)(void *, const char *);
static void *fake_open(const char *name) {
    calls++;
    int from = getenv("FAIL_FROM") ? atoi(getenv("FAIL_FROM")) : 2;
    int count = getenv("FAIL_COUNT") ? atoi(getenv("FAIL_COUNT")) : 1000000;
    int fail = calls >= from && calls < from + count;
    fprintf(stderr, "refuse_display: XOpenDisplay call %d%s\n", calls, fail ? " refused" : "");
    return fail ? NULL : real_open(name);
}
void *dlsym(void *handle, const char *name) {
    if (!real_dlsym) real_dlsym = dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.34");
    if (!real_dlsym) real_dlsym = dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.2.5");
    void *found = real_dlsym(handle, name);
    if (found && name && strcmp(name, "XOpenDisplay") == 0) { real_open = found; return (void *)fake_open; }
    return found;
}
