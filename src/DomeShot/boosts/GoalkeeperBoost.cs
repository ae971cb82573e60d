namespace boosts
{
    /// <summary>The goalkeeper clone boost: its spell class, named so the bot's decks can fire it and ask who runs it.</summary>
    public class GoalkeeperBoost : BasicSpell { }
}
