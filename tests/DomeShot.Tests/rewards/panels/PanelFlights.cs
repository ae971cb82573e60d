using platform.engine;

namespace DomeShot.Tests.Rewards.Panels
{
    /// <summary>Reads a screen's flying reward icons.</summary>
    internal static class PanelFlights
    {
        /// <summary>The icons in flight under <paramref name="flights"/> (landed ones go back to the pool, hidden).</summary>
        public static int InFlight(Transform flights)
        {
            int n = 0;
            for (int i = 0; i < flights.ChildCount; i++) if (flights.GetChild(i).GameObject.ActiveSelf) n++;
            return n;
        }
    }
}
