/*
 * Checks how the static ReleaseState.IsRelease flag is switched on and how a ReleaseVersionCheck
 * record chooses its environment id. The flag can be set directly, by
 * ReleaseVersionCheckHandler.Create from a record, or through that same call from the host's
 * application properties. Within a run it only goes from off to on, and a new TestHost starts it
 * off again, so each case depends on a fresh host.
 */
using debug;

namespace DomeShot.Tests.Core
{
    public class ReleaseFlagTests : CoreTestBase
    {
        [Fact]
        public void The_flag_starts_off_in_a_test_build_and_is_never_switched_back()
        {
            Assert.False(ReleaseState.IsRelease);

            ReleaseState.IsRelease = true;
            // Assigning false after true is ignored, and so is a record that says false. Both ways
            // of clearing the flag are tried before the single assertion.
            ReleaseState.IsRelease = false;
            ReleaseVersionCheckHandler.Create(new ReleaseVersionCheck { IsRelease = false });

            Assert.True(ReleaseState.IsRelease);
        }

        [Fact]
        public void The_handler_sets_the_flag_for_a_release_record_and_a_new_run_starts_as_a_test_build()
        {
            ReleaseVersionCheckHandler.Create(new ReleaseVersionCheck { IsRelease = false });
            Assert.False(ReleaseState.IsRelease);

            ReleaseVersionCheckHandler.Create(new ReleaseVersionCheck { IsRelease = true });
            Assert.True(ReleaseState.IsRelease);

            // Creating the host is enough to reset the static flag; the handler is not called
            // again.
            using var next = new TestHost();
            Assert.False(ReleaseState.IsRelease);
        }

        [Fact]
        public void The_built_in_record_is_a_test_build_and_a_test_host_stays_one_in_any_configuration()
        {
            ReleaseVersionCheck record = ReleaseVersionCheck.BuiltIn;

            Assert.False(record.IsRelease);
            Assert.Equal(TypeIdEnvironmentID.Manual, record.ReleaseRemoteConfigsManager);
            // Only the lengths and the difference between the ids are checked, so their values can
            // change without touching this test.
            Assert.Equal(36, record.ReleaseEnvironmentId.Length);
            Assert.Equal(36, record.DevelopmentEnvironmentId.Length);
            Assert.NotEqual(record.ReleaseEnvironmentId, record.DevelopmentEnvironmentId);

            ReleaseVersionCheckHandler.Create();
            Assert.False(ReleaseState.IsRelease);
        }

        [Fact]
        public void A_host_built_for_release_that_is_no_test_build_runs_as_release()
        {
            Host.Runtime.Application.IsTestBuild = false;
            Host.Runtime.Application.IsReleaseBuild = true;

            // The record says false, so the flag can only come from the two application properties
            // set above.
            ReleaseVersionCheckHandler.Create(new ReleaseVersionCheck { IsRelease = false });

            Assert.True(ReleaseState.IsRelease);
        }

        [Fact]
        public void A_damaged_record_falls_back_to_a_test_build()
        {
            // Text that can't be parsed gives a usable record with an empty id instead of an
            // exception.
            ReleaseVersionCheck record = ReleaseVersionCheck.FromJson("{ not json");

            Assert.False(record.IsRelease);
            Assert.Equal(string.Empty, record.ReleaseEnvironmentId);
        }

        /// <summary>
        /// Manual lets the flag decide, while the two Ci choices overrule it: ReleaseCi gives "rel"
        /// with the flag off, and DevelopCi gives "dev" with it on.
        /// </summary>
        [Theory]
        [InlineData(TypeIdEnvironmentID.Manual, false, "dev")]
        [InlineData(TypeIdEnvironmentID.Manual, true, "rel")]
        [InlineData(TypeIdEnvironmentID.ReleaseCi, false, "rel")]
        [InlineData(TypeIdEnvironmentID.DevelopCi, true, "dev")]
        public void The_environment_follows_the_record_and_the_flag(TypeIdEnvironmentID choice, bool releaseRun, string expected)
        {
            var record = new ReleaseVersionCheck
            {
                ReleaseRemoteConfigsManager = choice,
                ReleaseEnvironmentId = "rel",
                DevelopmentEnvironmentId = "dev",
            };
            if (releaseRun) ReleaseState.SetRelease();

            Assert.Equal(expected, record.GetEnvironmentId());
        }
    }
}
