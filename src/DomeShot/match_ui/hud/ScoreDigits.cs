namespace match_ui.hud
{
    /// <summary>The panel's numbers as ready strings, so a tick or a goal builds no text.</summary>
    public static class ScoreDigits
    {
        private static readonly string[] Numbers = Make(1000);

        public static string Of(int value) =>
            value >= 0 && value < Numbers.Length ? Numbers[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

        private static string[] Make(int count)
        {
            var numbers = new string[count];
            for (int i = 0; i < count; i++) numbers[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return numbers;
        }
    }
}
