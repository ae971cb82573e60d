using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using platform.input;

namespace DomeShot.Desktop.Input
{
    /// <summary>
    /// Copies the real keyboard and mouse into the run's <see cref="InputState"/> once a frame: keys through
    /// <see cref="KeyboardMap"/>, the mouse as pointer 0 (held while the left button is), wheel notches as
    /// scroll and typed characters as text.
    /// </summary>
    public sealed class DesktopInput : IDisposable
    {
        private const float WheelNotch = 120f;

        private readonly GameWindow window;
        private readonly char[] typed = new char[256];
        private int typedCount;
        private int lastWheel;
        private bool wheelKnown;

        public DesktopInput(GameWindow window)
        {
            this.window = window;
            window.TextInput += OnTextInput;
        }

        private void OnTextInput(object sender, TextInputEventArgs e)
        {
            // Control characters (backspace, enter, tab) reach the game as keys, not as text.
            if (char.IsControl(e.Character) || typedCount == typed.Length) return;
            typed[typedCount++] = e.Character;
        }

        public void Feed(InputState state)
        {
            KeyboardState keyboard = Keyboard.GetState();
            ReadOnlySpan<(Keys xna, Key key)> pairs = KeyboardMap.Pairs;
            // Several real keys can share a game key (digits and the keypad): a game key is held while any of them is.
            for (int i = 0; i < pairs.Length; i++) state.SetKey(pairs[i].key, false);
            for (int i = 0; i < pairs.Length; i++)
                if (keyboard.IsKeyDown(pairs[i].xna)) state.SetKey(pairs[i].key, true);

            MouseState mouse = Mouse.GetState(window);
            state.SetPointer(0, new System.Numerics.Vector2(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed);
            if (wheelKnown && mouse.ScrollWheelValue != lastWheel) state.AddScroll((mouse.ScrollWheelValue - lastWheel) / WheelNotch);
            lastWheel = mouse.ScrollWheelValue;
            wheelKnown = true;

            for (int i = 0; i < typedCount; i++) state.AddText(typed[i]);
            typedCount = 0;
        }

        /// <summary>Forgets what arrived while the game was not listening (focus lost, scripted run).</summary>
        public void Discard()
        {
            typedCount = 0;
            wheelKnown = false;
        }

        public void Dispose() => window.TextInput -= OnTextInput;
    }
}
