using core.eventsystem;
using platform.engine;

namespace DomeShot.Tests.Core
{
    /// <summary>A fresh run with an empty event bus; the bus is process-wide, so each test starts and ends clean.</summary>
    public abstract class CoreTestBase : IDisposable
    {
        protected CoreTestBase()
        {
            Host = new TestHost();
        }

        protected TestHost Host { get; }

        protected GameUpdateHub AddHub()
        {
            return new GameObject("Update Hub").AddComponent<GameUpdateHub>();
        }

        public virtual void Dispose()
        {
            Host.Dispose();
        }
    }
}
