namespace rewards
{
    /// <summary>How many simple boxes come before a big one.</summary>
    public sealed class BoxSequence
    {
        public BoxSequence(int maxSimpleBoxSequence) => MaxSimpleBoxSequence = maxSimpleBoxSequence;

        public int MaxSimpleBoxSequence { get; }
    }
}
