/*
 * Translates MonoGame keys into the game's own through one table, built once when the class is
 * initialised and only read after that. ToKey looks up a single key, while Pairs exposes the whole
 * table to walk.
 */
using platform.input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace DomeShot.Desktop.Input
{
    /// <summary>Which MonoGame key stands for which game key. Both shift, control and alt keys map to their own side.</summary>
    public static class KeyboardMap
    {
        private static readonly (Keys xna, Key key)[] pairs = Build();

        public static ReadOnlySpan<(Keys xna, Key key)> Pairs => pairs;

        public static Key ToKey(Keys xna)
        {
            // Each MonoGame key is in the table once, so the first match is the only one.
            foreach ((Keys x, Key k) in pairs)
                if (x == xna) return k;
            // Keys left out of Build, such as Keys.Insert, end here.
            return Key.None;
        }

        private static (Keys, Key)[] Build()
        {
            var list = new List<(Keys, Key)>();
            // Both enums must number their letters consecutively: i = 2 pairs Keys.C with Key.A +
            // 2.
            for (int i = 0; i < 26; i++) list.Add((Keys.A + i, Key.A + i));
            for (int i = 0; i < 10; i++)
            {
                list.Add((Keys.D0 + i, Key.Alpha0 + i));
                // Digits have two entries: Keys.D7 and Keys.NumPad7 both give Key.Alpha0 + 7, so a
                // search by game key must check both.
                list.Add((Keys.NumPad0 + i, Key.Alpha0 + i));
            }
            for (int i = 0; i < 12; i++) list.Add((Keys.F1 + i, Key.F1 + i));
            list.Add((Keys.Space, Key.Space));
            list.Add((Keys.Enter, Key.Enter));
            list.Add((Keys.Escape, Key.Escape));
            list.Add((Keys.Back, Key.Backspace));
            list.Add((Keys.Tab, Key.Tab));
            list.Add((Keys.Delete, Key.Delete));
            list.Add((Keys.LeftShift, Key.LeftShift));
            list.Add((Keys.RightShift, Key.RightShift));
            list.Add((Keys.LeftControl, Key.LeftControl));
            list.Add((Keys.RightControl, Key.RightControl));
            list.Add((Keys.LeftAlt, Key.LeftAlt));
            list.Add((Keys.RightAlt, Key.RightAlt));
            list.Add((Keys.Left, Key.Left));
            list.Add((Keys.Right, Key.Right));
            list.Add((Keys.Up, Key.Up));
            list.Add((Keys.Down, Key.Down));
            list.Add((Keys.Home, Key.Home));
            list.Add((Keys.End, Key.End));
            list.Add((Keys.PageUp, Key.PageUp));
            list.Add((Keys.PageDown, Key.PageDown));
            return list.ToArray();
        }
    }
}
