using core.eventsystem;
using platform.engine;

namespace DomeShot.Tests.Core
{
    /// <summary>A fresh run for each test; the run holds the event bus and every other piece of state, so nothing carries over.</summary>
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
