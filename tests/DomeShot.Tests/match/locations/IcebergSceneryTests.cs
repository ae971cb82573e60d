/*
 * Drives the windmill and the ship of the Iceberg ground through simulated time. The base fixture
 * builds the stadium, and the test selects the ground, then samples angles and positions over one
 * crossing. Choosing another ground must reset the blades and freeze the ship.
 */
using System.Numerics;
using data.catalogue;
using match.locations;
using platform.engine;

namespace DomeShot.Tests.Match.Locations
{
    public sealed class IcebergSceneryTests : StadiumFixture
    {
        [Fact]
        public void The_windmill_turns_and_the_ship_sails_while_shown_and_both_stop_when_hidden()
        {
            var scenery = Stadium._icebergSprites.GetComponent<IcebergAnimationsController>();
            Stadium.SetLocation(Playground.Iceberg);
            Host.Step();

            Vector3 left = scenery._leftDestination.Position, right = scenery._rightDestination.Position;
            Vector3 from = scenery._ship.Position;
            // The ship may start at either end, so the expected target and facing are derived from
            // where it stands now.
            Assert.True(from == left || from == right);
            Vector3 to = from == left ? right : left;
            Assert.Equal(from == left ? scenery._shipRightScale : scenery._shipLeftScale, scenery._ship.LocalScale);

            // Half a turn in 3.5 s, a whole one in 7 s, and on again.
            Host.Advance(3.5f);
            Assert.InRange(scenery._windmillBlades.LocalEulerAngles.Z, -182f, -179f);
            Host.Advance(4.9f);
            // By now 8.4 s have passed, which is 1.2 turns or -432 degrees; the angle is read
            // without the full turn, so about -72 is expected.
            Assert.InRange(scenery._windmillBlades.LocalEulerAngles.Z, -74f, -71f);
            Assert.NotEqual(from, scenery._ship.Position);

            // The ship waits 5 s, sails 30 s, then turns back.
            Host.Advance(35f - 8.4f + 0.1f);
            Assert.Equal(to.X, scenery._ship.Position.X, 2);
            Assert.Equal(from == left ? scenery._shipLeftScale : scenery._shipRightScale, scenery._ship.LocalScale);

            Stadium.SetLocation(Playground.Street);
            Host.Step();
            Assert.Equal(Vector3.Zero, scenery._windmillBlades.LocalEulerAngles);
            Vector3 parked = scenery._ship.Position;
            Host.Advance(10f);
            Assert.Equal(parked, scenery._ship.Position);
            Assert.Equal(Vector3.Zero, scenery._windmillBlades.LocalEulerAngles);
        }
    }
}
