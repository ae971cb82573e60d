/*
 * Wraps another probe and forwards each call to it unchanged, adding one to Probes first, so a
 * benchmark can compare the count before and after a frame to tell whether that frame started a
 * check.
 */
using platform.services;
using platform.web;

namespace DomeShot.Bench
{
    /// <summary>The connectivity probe, counted: a frame that asks the network whether it is there is not a steady one.</summary>
    internal sealed class ConnectionCheckCounter : IConnectivityProbe
    {
        private readonly IConnectivityProbe inner;
        public int Probes;

        public ConnectionCheckCounter(IConnectivityProbe inner) => this.inner = inner;

        public bool SimulatedOffline { get => inner.SimulatedOffline; set => inner.SimulatedOffline = value; }

        /// <summary>
        /// Counted before forwarding, so a check registers in the frame that starts it, even if it
        /// finishes later or fails.
        /// </summary>
        public Task<bool> ProbeAsync(CancellationToken cancellation = default)
        {
            Probes++;
            return inner.ProbeAsync(cancellation);
        }

        public Task<bool> ProbeAsync(string address, CancellationToken cancellation = default)
        {
            Probes++;
            return inner.ProbeAsync(address, cancellation);
        }

        public Task<bool> ProbeAsync(string address, DownloadProgress progress, CancellationToken cancellation = default)
        {
            Probes++;
            return inner.ProbeAsync(address, progress, cancellation);
        }
    }
}
