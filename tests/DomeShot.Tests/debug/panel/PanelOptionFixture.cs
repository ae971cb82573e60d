#if !RELEASE_BUILD
using System.ComponentModel;
using debug.options;

namespace DomeShot.Tests.Debug.Panel
{
    public enum FixtureMode
    {
        Calm,
        Wild,
        Frozen,
    }

    /// <summary>A small option set with one of each kind the panel shows, and members it must leave out.</summary>
    public sealed class PanelOptionFixture : INotifyPropertyChanged
    {
        private float _speed = 1f;
        private int _count = -5;

        public event PropertyChangedEventHandler PropertyChanged;

        public int Runs;

        [Category("Environment"), NumberRange(0.5, 2.5), Increment(0.5)]
        public float Speed { get => _speed; set { _speed = value; PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(nameof(Speed))); } }

        [Category("ArcShotStats"), NumberRange(-10, -1), Increment(3), DisplayName("Losses allowed")]
        public int Count { get => _count; set { _count = value; PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(nameof(Count))); } }

        [Category("ArcShotStats")]
        public double Free { get; set; } = 2.25;

        // Tells nobody of its change, as a preference toggle may not.
        [Category("Environment")]
        public bool Lights { get; set; }

        [Category("Made up")]
        public FixtureMode Mode { get; set; }

        public string Text { get; set; } = "not shown: no kind for text";

        public float ReadOnly => 3f;

        public static int Shared { get; set; }

        [Category("Upgrade.GEMS")]
        public void AddGems() => Runs++;

        public void Unsorted() => Runs += 10;

        public int Answer() => 42;

        public void WithArgument(int amount) => Runs += amount;

        /// <summary>Changes a value from outside the panel, as an action or a running match would.</summary>
        public void SetSpeedFromGame(float speed) => Speed = speed;
    }
}
#endif
