/*
 * Measures the memory allocated by each frame while coins fly to a card of the store, opened over
 * the lobby hub. The rewards and the loaded flag are set before the hub opens, and the store
 * window is registered before it is opened. Two equal flights of 80 frames follow, and frames 20
 * to 44 of the second must allocate zero bytes.
 */
using data.catalogue;
using data.save;
using DomeShot.Tests.Lobby;
using shop.booststore;
using shop.flying;
using ui.widgets;

namespace DomeShot.Tests.Shop.Flying
{
    public class FlightAllocationTests
    {
        [Fact]
        public void Five_coins_in_flight_to_a_store_card_over_the_hub_allocate_nothing_per_frame_once_the_pool_is_warm()
        {
            using var hub = new LobbyHubRig(played: 6);
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            core.Game.SetGameRewards(rewards);
            core.loader.LoadDataSystem.AllAssetsLoaded = true;
            StoreAndBoostSelectionWindow.Register();
            hub.OpenAndSettle();
            StoreAndBoostSelectionWindow store = BoostStoreOpening.Open(null);
            hub.Scene.Step(120);
            BoostPurchaseItemAmount card = store.Cards[0];
            var perFrame = new List<long>(32);
            // The first flight fills the pool and the tween lists; the second is measured while its five coins are all
            // in the air, between the last take-off and the first landing.
            for (int flight = 0; flight < 2; flight++)
            {
                FlyingRequests.Send(FlyingIconKeys.COIN, new MoveObjectToPointData { PositionToMove = card._coin.Position });
                for (int f = 0; f < 80; f++)
                {
                    // Bytes is read straight after the step, so the growth of the result list and
                    // the icon search below stay out of the measurement.
                    var before = ThreadAllocations.Start();
                    hub.Scene.Step();
                    long allocated = before.Bytes;
                    if (flight == 1 && f >= 20 && f <= 44) perFrame.Add(allocated);
                    // Confirms that five coins are in the air inside the measured window; with
                    // fewer, zero bytes would prove less.
                    if (flight == 1 && f == 30) Assert.Equal(5, platform.engine.GameObject.FindObjectsOfType<FlyingIcon>().Count(i => i.IsTakenFromPool));
                }
            }
            Assert.True(perFrame.All(b => b == 0), "bytes per frame: " + string.Join(" ", perFrame));
        }
    }
}
