namespace combat.superkicks.objects
{
    /// <summary>The rage ball's zigzag run on the match ball; it records itself as the last ball-bound super kick.</summary>
    public class RageBall : SuperKickObject
    {
        protected override IReadOnlyList<string> EarlyReturns => SuperKickEarlyReturns.RageBall;

        public override void OnTookFromPool() => SuperKickPoolController.SaveLastSuperKick(this);
    }
}
