namespace tutorial.hints
{
    /// <summary>Marks its hint once the watched action has happened <see cref="_borderOverFull"/> times since the last mark.</summary>
    public sealed class CheckActionOverFull : HintTargetingChecker
    {
        public int _borderOverFull = 3;
        public int _counter;

        protected internal override void OnEnable() => _counter = 0;

        public override void CheckTheHint()
        {
            _counter++;
            if (_counter < _borderOverFull) return;
            Mark();
            _counter = 0;
        }
    }
}
