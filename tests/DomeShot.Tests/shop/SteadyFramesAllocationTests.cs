using core.Dialogs;
using daily.tasks;
using daily.wheel;
using platform.engine;
using progression.carousel;
using ui.animation.WindowAnimation;
using data.save;
using DomeShot.Tests.Core.Startup;
using shop.booststore;
using shop.dialog;
using shop.offers;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Shop
{
    /// <summary>
    /// The booted game standing still on the hub, the boost store, the shop, the character carousel or the wheel: the
    /// run's timers tick every second
    /// underneath (tournament, daily, rewards, connectivity), and no frame of it may leave garbage.
    /// </summary>
    public sealed class SteadyFramesAllocationTests
    {
        public enum Screen { Hub, BoostStore, Shop, Carousel, Wheel }

        private static void Open(BootHost boot, Screen screen)
        {
            switch (screen)
            {
                case Screen.BoostStore:
                    boot.Tap(boot.Shown<LobbyDialog>()._lobbyEventsHandler.GetStoreButton());
                    boot.FramesUntil(() => boot.Shown<StoreAndBoostSelectionWindow>() is { State: DialogState.Open });
                    break;
                case Screen.Shop:
                    ShopDialog shop = ShopOpening.Show(null, new OfferData(), true);
                    boot.FramesUntil(() => shop.State == DialogState.Open);
                    break;
                case Screen.Carousel:
                    GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, 2);
                    LobbySkinChoice choice = GameObject.FindObjectOfType<LobbySkinChoice>();
                    choice.OpenCarousel();
                    boot.FramesUntil(() => choice._skinSelector.GameObject.ActiveInHierarchy);
                    break;
                case Screen.Wheel:
                    WheelFortuneDialog wheel = DialogManager.Instance.ShowDialogImmediately<WheelFortuneDialog>();
                    ShowWindowAnimation.ShowDialog(wheel, null);
                    boot.FramesUntil(() => wheel.State == DialogState.Open && wheel.IsPossibleClose, 10 * 60);
                    break;
            }
        }

        [Theory]
        [InlineData(Screen.Hub)]
        [InlineData(Screen.BoostStore)]
        [InlineData(Screen.Shop)]
        [InlineData(Screen.Carousel)]
        [InlineData(Screen.Wheel)]
        public void Three_seconds_at_rest_allocate_nothing(Screen screen)
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            boot.UntilLobby();
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            Open(boot, screen);
            boot.Frames(120);
            // Texts that show minutes are rebuilt as a minute turns; the measured seconds stay inside one minute.
            boot.FramesUntil(() => boot.Host.Clock.UtcNow.Second is >= 2 and <= 50, 60 * 60);

            int allocating = 0;
            long total = 0;
            for (int frame = 0; frame < 180; frame++)
            {
                // The loader worker is left idle between frames, as BootHost's own frames do, outside the measure.
                BootHost.Settle();
                var before = ThreadAllocations.Start();
                boot.Host.Step();
                long bytes = before.Bytes;
                if (bytes == 0) continue;
                allocating++;
                total += bytes;
            }
            Assert.True(allocating == 0, $"{allocating} of 180 frames allocated {total} B in all");
        }

        [Fact]
        public void A_later_spin_turns_without_garbage_and_its_pointer_settles_each_time()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            boot.UntilLobby();
            WheelFortuneDialog dialog = DialogManager.Instance.ShowDialogImmediately<WheelFortuneDialog>();
            ShowWindowAnimation.ShowDialog(dialog, null);
            boot.FramesUntil(() => dialog.State == DialogState.Open && dialog.IsPossibleClose, 10 * 60);
            WheelFortune wheel = dialog._wheelFortuneSwitcher._standartData.WheelFortune;
            // Coins fly to the item panels, so each spin ends without a reward dialog.
            wheel.IsCheat = true;
            wheel.SetFixedReward(DailyTaskRewardType.Coin);

            for (int spin = 0; spin < 2; spin++)
            {
                wheel.SpinWheel();
                // The spin's start makes its swing and wait; the next four seconds of the turn, the settle a second
                // before the stop among them, are measured on the second spin.
                boot.Frames(20);
                int allocating = 0;
                for (int frame = 0; frame < 240; frame++)
                {
                    BootHost.Settle();
                    var before = ThreadAllocations.Start();
                    boot.Host.Step();
                    if (before.Bytes > 0) allocating++;
                }
                Assert.True(wheel.IsSpinning);
                boot.FramesUntil(() => !wheel.IsSpinning, 15 * 60);
                boot.Frames(60);
                Assert.Equal(0f, wheel._centerArrow.LocalRotation, 1);
                if (spin == 1) Assert.True(allocating == 0, $"{allocating} frames of the turn allocated");
            }
        }
    }
}
