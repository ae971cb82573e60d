using configs.Constants;
using match;
using match_ui.controls;
using platform.engine;

namespace boosts
{
    /// <summary>
    /// The one owner of a character's reversed movement: a count of the swaps that hold it (the swap boost, the
    /// move-button modifier). The reversed keys, and for the user's character the buttons' <c>ReverseMove</c>, follow
    /// count > 0, so two overlapping swaps never flip the layout back while one still runs.
    /// </summary>
    public static class MoveButtonsSwap
    {
        private sealed class Counts
        {
            public readonly Dictionary<BasicCharacter, int> Map = new();
        }

        private static Dictionary<BasicCharacter, int> Map => EngineRuntime.Current.GetOrCreate(static () => new Counts()).Map;

        public static int Count(BasicCharacter character) =>
            character != null && Map.TryGetValue(character, out int n) ? n : 0;

        public static void Begin(BasicCharacter character)
        {
            if (character == null) return;
            int n = Count(character) + 1;
            Map[character] = n;
            if (n == 1) Apply(character, true);
        }

        public static void End(BasicCharacter character)
        {
            int n = Count(character);
            if (n == 0) return;
            if (n == 1) Map.Remove(character);
            else Map[character] = n - 1;
            if (n == 1) Apply(character, false);
        }

        private static void Apply(BasicCharacter character, bool swapped)
        {
            character.MovementSwapped = swapped;
            if (!character.IsAlive() || !character.CompareTag(TagConstants.CharacterTags.PLAYER_TAG)) return;
            ControlButtonsController buttons = GameObject.FindObjectOfType<ControlButtonsController>();
            if (buttons != null) buttons.ReverseMove = swapped;
        }
    }
}
