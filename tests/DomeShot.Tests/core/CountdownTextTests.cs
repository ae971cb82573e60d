/*
 * Checks how a remaining time is turned into short text with its two largest units. Each sample
 * goes through both the TimeSpan and the float overload and must read the same, and a last case
 * swaps in other unit names. It needs no host, since the formatter works from its arguments.
 */
using core.timers;
using Xunit;

namespace DomeShot.Tests.Core
{
    public sealed class CountdownTextTests
    {
        /// <summary>
        /// The order is days, hours, minutes, seconds.
        /// </summary>
        private static readonly CountdownUnits English = new("d", "h", "m", "s");

        // The two largest units that matter; a moment already past reads zero, never a negative or a wrapped time.
        [Theory]
        [InlineData(26302.0 * 86400 + 18 * 3600 + 20 * 60 + 25, "26302d 18h")]
        [InlineData(6 * 86400 + 23 * 3600 + 59 * 60 + 59, "6d 23h")]
        [InlineData(86400, "1d 0h")]
        [InlineData(86399.9, "23h 59m")]
        [InlineData(26 * 3600 + 5, "1d 2h")]
        [InlineData(4 * 3600 + 20 * 60 + 59, "4h 20m")]
        [InlineData(5 * 3600 + 7 * 60, "5h 07m")]
        [InlineData(3600, "1h 00m")]
        [InlineData(7 * 60 + 5, "7m 05s")]
        [InlineData(0.6, "0m 00s")]
        [InlineData(0, "0m 00s")]
        [InlineData(-1, "0m 00s")]
        [InlineData(-3.0 * 86400, "0m 00s")]
        public void A_countdown_reads_for_its_size_and_a_past_end_reads_zero(double seconds, string shown)
        {
            // Fractions are cut, not rounded: 86399.9 s stays "23h 59m". Minutes and seconds in
            // second place get two digits, hours do not.
            Assert.Equal(shown, CountdownText.Format(TimeSpan.FromSeconds(seconds), English));
            // A float near 2.27 billion seconds is off by up to 128 s, which still leaves the
            // first sample within its 18th hour.
            Assert.Equal(shown, CountdownText.Format((float)seconds, English));
        }

        [Fact]
        public void The_units_are_the_languages_own()
        {
            Assert.Equal("2д 5ч", CountdownText.Format(new TimeSpan(2, 5, 9, 30), new CountdownUnits("д", "ч", "м", "с")));
        }
    }
}
