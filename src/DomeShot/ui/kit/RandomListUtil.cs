using core.logging;
using platform.engine;

namespace ui.kit
{
    /// <summary>Random picks from lists, drawn from the run's random source so seeded runs repeat.</summary>
    public static class RandomListUtil
    {
        public static T Choice<T>(List<T> list)
        {
            if (list == null || list.Count == 0) return default;
            return list[GameRandom.Range(0, list.Count)];
        }

        public static T ChoiceWithDelete<T>(ref List<T> list)
        {
            if (list == null || list.Count == 0) return default;
            int index = GameRandom.Range(0, list.Count);
            T item = list[index];
            list.RemoveAt(index);
            return item;
        }

        /// <summary><paramref name="numChoice"/> distinct elements, taken out of the caller's list; none when it holds too few.</summary>
        public static List<T> ChoiceWithCount<T>(List<T> list, int numChoice)
        {
            if (list == null || numChoice <= 0 || list.Count < numChoice) return null;
            var result = new List<T>(numChoice);
            for (int i = 0; i < numChoice; i++) result.Add(ChoiceWithDelete(ref list));
            return result;
        }

        /// <summary>Replaces the list by a new one in random order; the old list ends empty.</summary>
        public static void ShuffleList<T>(ref List<T> list)
        {
            if (list == null || list.Count == 0) return;
            var shuffled = new List<T>(list.Count);
            while (list.Count > 0) shuffled.Add(ChoiceWithDelete(ref list));
            list = shuffled;
        }

        /// <summary><paramref name="count"/> distinct values of the enumeration, except the given ones, in the order drawn.</summary>
        public static List<T> ChoiceEnumWithCountAndExceptions<T>(int count, List<T> exceptionList = null) where T : struct, Enum
        {
            var values = new List<T>(Enum.GetValues<T>());
            values.Sort();
            if (values.Count < count) CustomLog.SendWarning("Wrong usage");
            if (exceptionList != null)
                for (int i = 0; i < exceptionList.Count; i++) values.Remove(exceptionList[i]);
            var result = new List<T>(Math.Max(0, count));
            for (int i = 0; i < count && values.Count > 0; i++) result.Add(ChoiceWithDelete(ref values));
            return result;
        }
    }
}
