namespace tutorial.hints
{
    /// <summary>Marks its hint each time the watched action happens: a swing, a boost fired, a super kick.</summary>
    public sealed class CheckAction : HintTargetingChecker
    {
        public override void CheckTheHint() => Mark();
    }
}
