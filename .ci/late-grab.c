// Holds a synchronous grab of every button on the root window, as some window managers do, and lets each press go on to
// the window under the pointer only after a while: the window then hears of the press from the device on time and from the
// master pointer late, behind what came after it.
//
//   cc -O2 -o late-grab late-grab.c -lX11 && ./late-grab [MILLISECONDS]
#include <X11/Xlib.h>
#include <stdio.h>
#include <stdlib.h>
#include <unistd.h>

int main(int argc, char **argv) {
    int delay = argc > 1 ? atoi(argv[1]) : 250;
    Display *display = XOpenDisplay(NULL);
    if (!display) {
        fprintf(stderr, "late-grab: no display\n");
        return 1;
    }
    XGrabButton(display, AnyButton, AnyModifier, DefaultRootWindow(display), False, ButtonPressMask, GrabModeSync,
        GrabModeAsync, None, None);
    XSync(display, False);
    printf("grabbing\n");
    fflush(stdout);
    for (;;) {
        XEvent event;
        XNextEvent(display, &event);
        if (event.type == ButtonPress) {
            usleep(delay * 1000);
            XAllowEvents(display, ReplayPointer, CurrentTime);
            XFlush(display);
        }
    }
}
