/*
 * Boots the local game under four mixes of build flags and release state, taps F9 and checks that
 * the key cuts the simulated connection only when the run is not a release one. The flags are set
 * before GameBoot.Install, and the key is down for one step and up for the next.
 */
using core.startup;
using debug;
using platform.input;
using platform.services;

namespace DomeShot.Tests.Core.Connectivity
{
    public class OfflineKeyTests
    {
        [Theory]
        [InlineData(true, true, false, true)]
        [InlineData(false, false, false, true)]
        [InlineData(false, true, false, false)]
        [InlineData(true, false, true, false)]
        public async Task F9_simulates_a_lost_connection_only_outside_a_release_run(bool testBuild, bool releaseBuild, bool releaseFlag,
            bool honoured)
        {
            // A library compiled for release makes any host that is no test build a release run.
            honoured &= !(ReleaseVersionCheck.CompiledAsRelease && !testBuild);
            using var host = new TestHost();
            host.Runtime.Application.IsTestBuild = testBuild;
            host.Runtime.Application.IsReleaseBuild = releaseBuild;
            if (releaseFlag) ReleaseState.SetRelease();
            GameBoot.Install(host.Runtime, ServicesMode.Local);
            IConnectivityProbe probe = ServiceRegistry.Current.Connectivity;

            host.Input.SetKey(Key.F9, true);
            host.Step();
            host.Input.SetKey(Key.F9, false);
            host.Step();

            // The three results move together: a refused key means a release run whose probe still
            // answers true.
            Assert.Equal(!honoured, ReleaseState.IsRelease);
            Assert.Equal(honoured, probe.SimulatedOffline);
            Assert.Equal(!honoured, await probe.ProbeAsync());
        }
    }
}
