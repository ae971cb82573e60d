namespace boosts
{
    /// <summary>The small gates boost: its spell class, named so the bot's decks can fire it and ask who runs it.</summary>
    public class GatesReduceBoost : BasicSpell { }
}
