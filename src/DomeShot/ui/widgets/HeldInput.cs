using platform.input;

namespace ui.widgets
{
    /// <summary>Whether the player is holding something down this frame: the pointer's first finger or any key.</summary>
    public static class HeldInput
    {
        public static bool PointerHeld()
        {
            for (int i = 0; i < Input.TouchCount; i++)
            {
                Touch touch = Input.GetTouch(i);
                if (touch.FingerId == 0 && touch.Phase != TouchPhase.Ended) return true;
            }
            return false;
        }

        public static bool AnyKeyHeld()
        {
            for (Key key = 0; key <= Key.F12; key++)
                if (Input.GetKey(key)) return true;
            return false;
        }
    }
}
