namespace bots
{
    /// <summary>The goalkeeper clone of a gate boost: a bot body that nothing can hurt.</summary>
    public class AIGoalkeeper : BaseAI { }
}
