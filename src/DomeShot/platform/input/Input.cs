using System.Numerics;
using platform.engine;

namespace platform.input
{
    public enum TouchPhase
    {
        Began,
        Moved,
        Stationary,
        Ended,
        Canceled,
    }

    /// <summary>One finger on the screen; on the desktop the mouse is finger 0. Positions are window pixels, y down.</summary>
    public struct Touch
    {
        public int FingerId;
        public Vector2 Position;
        public Vector2 DeltaPosition;
        public TouchPhase Phase;
    }

    /// <summary>Keys the game and the desktop controls use.</summary>
    public enum Key
    {
        None,
        A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
        Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
        Space, Enter, Escape, Backspace, Tab, Delete, LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
        Left, Right, Up, Down, Home, End, PageUp, PageDown,
        F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    }

    /// <summary>
    /// Input state of one frame. The host writes raw state (pointer positions and buttons, keys, typed text)
    /// before the frame; the frame's input phase turns it into touches with phases and key edges.
    /// </summary>
    public sealed class InputState
    {
        private const int KeyCount = (int)Key.F12 + 1;
        private const int MaxPointers = 10;

        private readonly bool[] keysNow = new bool[KeyCount];
        private readonly bool[] keysBefore = new bool[KeyCount];
        private readonly bool[] rawKeys = new bool[KeyCount];
        private readonly bool[] swallowed = new bool[KeyCount];
        private readonly (bool down, Vector2 position)[] rawPointers = new (bool, Vector2)[MaxPointers];
        private readonly (bool down, Vector2 position)[] pointersBefore = new (bool, Vector2)[MaxPointers];
        private readonly Touch[] touches = new Touch[MaxPointers];
        private readonly System.Text.StringBuilder rawText = new();
        private int touchCount;

        public int TouchCount => touchCount;
        public Vector2 MousePosition { get; private set; }
        public float ScrollDelta { get; private set; }
        public string TypedText { get; private set; } = string.Empty;
        private float rawScroll;

        public Touch GetTouch(int index) => touches[index];

        public bool GetKey(Key key) => keysNow[(int)key];
        public bool GetKeyDown(Key key) => keysNow[(int)key] && !keysBefore[(int)key];
        public bool GetKeyUp(Key key) => !keysNow[(int)key] && keysBefore[(int)key];

        /// <summary>The back key of a phone: Escape on the desktop.</summary>
        public bool BackPressed => GetKeyDown(Key.Escape);

        /// <summary>
        /// Takes this frame's keys and typed text from everyone who reads after the caller (an overlay that owns the
        /// keyboard); a key held now stays unseen until it is released.
        /// </summary>
        public void SwallowKeys()
        {
            for (int i = 0; i < KeyCount; i++)
            {
                if (keysNow[i] || keysBefore[i]) swallowed[i] = true;
                keysNow[i] = false;
                keysBefore[i] = false;
            }
            TypedText = string.Empty;
        }

        // ---- written by the host ----

        public void SetKey(Key key, bool down) => rawKeys[(int)key] = down;

        public void SetPointer(int id, Vector2 position, bool down)
        {
            if (id < 0 || id >= MaxPointers) return;
            rawPointers[id] = (down, position);
            if (id == 0) MousePosition = position;
        }

        public void AddScroll(float delta) => rawScroll += delta;
        public void AddText(char c) => rawText.Append(c);

        /// <summary>Releases everything held, as when the window loses focus.</summary>
        public void ReleaseAll()
        {
            Array.Clear(rawKeys);
            for (int i = 0; i < MaxPointers; i++) rawPointers[i].down = false;
        }

        /// <summary>Turns the raw state into this frame's touches and key edges.</summary>
        public void BeginFrame()
        {
            Array.Copy(keysNow, keysBefore, KeyCount);
            Array.Copy(rawKeys, keysNow, KeyCount);
            for (int i = 0; i < KeyCount; i++)
            {
                if (!swallowed[i]) continue;
                if (rawKeys[i]) keysNow[i] = false;
                else swallowed[i] = false;
            }
            ScrollDelta = rawScroll;
            rawScroll = 0f;
            TypedText = rawText.Length == 0 ? string.Empty : rawText.ToString();
            rawText.Clear();

            touchCount = 0;
            for (int id = 0; id < MaxPointers; id++)
            {
                var (down, position) = rawPointers[id];
                var (wasDown, before) = pointersBefore[id];
                if (!down && !wasDown) continue;
                TouchPhase phase = down && !wasDown ? TouchPhase.Began
                    : !down ? TouchPhase.Ended
                    : position != before ? TouchPhase.Moved
                    : TouchPhase.Stationary;
                touches[touchCount++] = new Touch
                {
                    FingerId = id,
                    Position = down ? position : before,
                    DeltaPosition = phase == TouchPhase.Began || phase == TouchPhase.Ended ? Vector2.Zero : position - before,
                    Phase = phase,
                };
                pointersBefore[id] = (down, down ? position : before);
            }
        }
    }

    /// <summary>Static view of the current run's input.</summary>
    public static class Input
    {
        public static InputState State => EngineRuntime.Current.GetOrCreate(() => new InputState());

        public static int TouchCount => State.TouchCount;
        public static Touch GetTouch(int index) => State.GetTouch(index);
        public static bool GetKey(Key key) => State.GetKey(key);
        public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
        public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
        public static Vector2 MousePosition => State.MousePosition;
        public static bool BackPressed => State.BackPressed;

        /// <summary>Hooks the input state into the run's frame (first thing of the input phase).</summary>
        public static void Install(EngineRuntime runtime)
        {
            InputState state = runtime.GetOrCreate(() => new InputState());
            runtime.AddSystem(FramePhase.Input, -1000, state.BeginFrame);
        }
    }
}
