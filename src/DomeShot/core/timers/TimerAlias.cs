// In the game, "Timer" is the millisecond scheduler, not the thread-pool timer the implicit usings bring in.
global using Timer = core.timers.Timer;
