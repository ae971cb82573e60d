using core.logging;

namespace data.save
{
    /// <summary>
    /// The rules shared by the per-character lists: element n belongs to the character whose value is n, and a
    /// loaded list gains an element, at its end, for every character it has none for.
    /// </summary>
    internal static class PerCharacterList
    {
        public const string INDEX_NOT_CORRECT = "Index not correct!";
        public const string LIST_IS_NULL = "List is null!";

        /// <summary>
        /// Appends an element for each of the first <paramref name="count"/> characters whose name no element holds,
        /// in character order. Names are checked even when the list is long enough, so a list padded with strays
        /// still gets the characters it lacks.
        /// </summary>
        public static List<T> Complete<T>(List<T> list, int count, Func<T, string> nameOf, Func<string, T> create)
        {
            list ??= new List<T>(count);
            // A null element (a hand-edited text) stands for the character of its position.
            for (int i = 0; i < list.Count; i++)
                if (list[i] == null) list[i] = create(CharacterNameTexts.Of(i));
            var present = new HashSet<string>(StringComparer.Ordinal);
            for (int i = 0; i < list.Count; i++)
            {
                string name = nameOf(list[i]);
                if (name != null) present.Add(name);
            }
            for (int i = 0; i < count; i++)
            {
                string name = CharacterNameTexts.Of(i);
                if (present.Add(name)) list.Add(create(name));
            }
            return list;
        }

        /// <summary>Whether position <paramref name="index"/> can be read or written; logs when not.</summary>
        public static bool IsValid<T>(List<T> list, int index)
        {
            if (list == null)
            {
                CustomLog.Send(LIST_IS_NULL);
                return false;
            }
            if (index < 0 || index >= list.Count)
            {
                CustomLog.Send(INDEX_NOT_CORRECT);
                return false;
            }
            return true;
        }
    }
}
