/*
 * Plays the wheel of fortune dialog inside a booted game, from its opening to the granted prize.
 * The constructor takes the game to the lobby and then records the wheel's events by name, so a
 * test can count how often one was raised. A test writes the saved values that decide the spin
 * button, opens the dialog through the shared helper, fixes the prize where it matters, and taps
 * the real buttons. It then runs frames until an event or an animation state is reached and
 * compares balances, saved values and what is on screen.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using daily.tasks;
using daily.wheel;
using data.prefs;
using data.save;
using DomeShot.Tests.Core.Startup;
using platform.engine;
using platform.input;
using platform.localization;
using platform.render;
using platform.services;
using platform.storage;
using platform.ui;
using rewards.panels;
using ui.animation.WindowAnimation;

namespace DomeShot.Tests.Daily.Wheel
{
    /// <summary>The wheel dialog in the booted game: its intro, spins paid by ad, gems or tickets, and where it stops.</summary>
    public sealed class WheelBootTests : IDisposable
    {
        private readonly BootHost boot = new();
        private readonly Subscriptions subs = new();
        /// <summary>
        /// Holds one entry per raised event and is not cleared during a test, so counts cover the
        /// whole test. xUnit builds a new instance for each case, which starts it empty.
        /// </summary>
        private readonly List<string> raised = new();

        /// <summary>
        /// The lobby is reached before the subscriptions are made, so events raised while booting
        /// are not counted.
        /// </summary>
        public WheelBootTests()
        {
            boot.PassFirstStart();
            boot.LeaveTraining();
            boot.UntilLobby();
            foreach (string e in new[] { WheelFortuneEvents.START_SPIN, WheelFortuneEvents.END_SPIN, WheelFortuneEvents.SHOP_OPEN_TICKET,
                         WheelFortuneEvents.SHOP_OPEN_GEM, OtherSoundEvent.MISSCLICK, WheelFortuneEvents.ON_CLOSE_INFO_DIALOG })
            {
                string name = e;
                subs.On(name, () => raised.Add(name));
            }
        }

        /// <summary>
        /// Brings an angle into the range from -180 up to, but not including, 180, so that one just
        /// under a full turn reads as nearly level: 359.99 gives 899.99, then 179.99 after the
        /// remainder, and finally -0.01.
        /// </summary>
        private static float Level(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

        /// <summary>
        /// The subscriptions go first, so nothing raised while the game shuts down reaches the
        /// list.
        /// </summary>
        public void Dispose()
        {
            subs.Clear();
            boot.Dispose();
        }

        private int Count(string name) => raised.Count(r => r == name);

        /// <summary>
        /// No parameter opens the standard wheel, the Tournament type its own wheel, and a 1 marks
        /// the dialog as opened from the tournament. The show animation is started by hand, and the
        /// wait of up to 600 frames ends only once the dialog is open, the intro is over and
        /// closing is allowed, as a tap before that could be lost.
        /// </summary>
        private WheelFortuneDialog Open(params object[] parameters)
        {
            WheelFortuneDialog dialog = DialogManager.Instance.ShowDialogImmediately<WheelFortuneDialog>(parameters);
            ShowWindowAnimation.ShowDialog(dialog, null);
            boot.FramesUntil(() => dialog.State == DialogState.Open && !Intro(dialog).IsPlaying && dialog.IsPossibleClose, 10 * 60);
            return dialog;
        }

        private static WheelFortuneSwitcher Switcher(WheelFortuneDialog d) => d._wheelFortuneSwitcher;
        /// <summary>
        /// Any active type other than Tournament gives the standard wheel's data. The helpers below
        /// all go through this, so they follow the wheel that is active at the moment of the call.
        /// </summary>
        private static WheelFortuneData Active(WheelFortuneDialog d) => Switcher(d).Active == WheelFortuneType.Tournament ? Switcher(d)._tournamentData : Switcher(d)._standartData;
        private static WheelFortune Wheel(WheelFortuneDialog d) => Active(d).WheelFortune;
        private static WheelFortuneAnimationShow Intro(WheelFortuneDialog d) => Active(d).WheelObj.GetComponent<WheelFortuneAnimationShow>();
        private static WheelFortuneButtonHandler Handler(WheelFortuneDialog d) => d.GameObject.GetComponentInChildren<WheelFortuneButtonHandler>(true);

        /// <summary>
        /// Also a check: it fails unless exactly one spin button is visible, so two payment options
        /// on show at once would be caught.
        /// </summary>
        private static SpinButton Shown(WheelFortuneDialog d)
        {
            SpinButton shown = Assert.Single(Handler(d)._spinButtonSwitcher._spinButtons, b => b.GameObject.ActiveInHierarchy);
            return shown;
        }

        /// <summary>
        /// The end event is counted from the start of the test, so this waits properly only for the
        /// first spin in it. The second condition holds until the wheel itself reports that it has
        /// stopped.
        /// </summary>
        private void UntilSpinEnds(WheelFortuneDialog d) => boot.FramesUntil(() => Count(WheelFortuneEvents.END_SPIN) > 0 && !Wheel(d).IsSpinning, 15 * 60);

        [Fact]
        public void The_free_ad_spin_stops_on_the_sector_picked_before_it_moved_and_a_location_prize_shows_in_the_reward_dialog()
        {
            // Written before the dialog opens, because this value makes the free ad button the one
            // on show.
            Prefs.Write(WheelFortuneConst.ADS_SPIN_POSSIBLE, 1);
            WheelFortuneDialog dialog = Open();
            // A new player's wheel holds the location prize; forced here so the run shows the reward dialog's path.
            Assert.Contains(Active(dialog).WheelFortuneConfig.GetWheelFortuneConfig().Rewards, r => r.Kind == DailyTaskRewardType.Location);
            Wheel(dialog).IsCheat = true;
            Wheel(dialog).SetFixedReward(DailyTaskRewardType.Location);
            Assert.False(dialog.IsTournamentOpen);
            Assert.Equal(8, Active(dialog).WheelObj.GetComponent<WheelRewardBuilderVisual>().SectorsRewardVisual.Count);
            Assert.Equal(SpinButtonType.Ads, Shown(dialog).GetSpinButtonType());
            FortuneReward picked = null;
            // Attached before the tap, as the prize is picked when the spin starts and not when
            // the disc stops.
            Wheel(dialog).Picked += p => picked = p;

            // The tap only brings up the ad. The wheel turns once the local ad service reports the
            // ad as watched to the end, which is what the true passed below means.
            boot.Tap(Shown(dialog).GetSpinButton());
            var ads = (LocalAdsService)ServiceRegistry.Current.Ads;
            Assert.True(ads.IsShowing);
            ads.CompleteCurrentAd(true);
            boot.Frames(2);
            Assert.True(Wheel(dialog).IsSpinning);
            Assert.NotNull(picked);
            // The free spin is spent with its prize, in one write: while the disc turns it is still there.
            Assert.Equal(1, Preferences.GetInt(WheelFortuneConst.ADS_SPIN_POSSIBLE));
            Assert.False(dialog.IsPossibleClose);
            Assert.False(Shown(dialog).GetSpinButton().Interactable);

            // Halfway the highlight has not started; once the disc stops, the picked sector stands under the pointer.
            boot.Frames(60);
            // The index of the picked reward is also the index of its sector, which is what links
            // the prize to a place on the disc.
            WheelRewardVisual winner = Active(dialog).WheelObj.GetComponent<WheelRewardBuilderVisual>().SectorsRewardVisual[picked.GetRewardIndex()];
            Assert.False(winner.GetRewardAnimation().IsHighlighted);
            // While the disc turns every amount on show reads level (a character or location sector shows none).
            List<WheelRewardVisual> turning = Active(dialog).WheelObj.GetComponent<WheelRewardBuilderVisual>().SectorsRewardVisual
                .Where(v => v._tmpText.GameObject.ActiveInHierarchy).ToList();
            Assert.True(turning.Count >= 5);
            Assert.All(turning, v => Assert.InRange(Math.Abs(Level(v._tmpText.Transform.Rotation)), 0f, 0.01f));
            boot.FramesUntil(() => winner.GetRewardAnimation().IsHighlighted, 10 * 60);
            float disc = Wheel(dialog)._wheelTransform.LocalRotation;
            // Sectors are 45 degrees wide and the pointer stands at 90. The sector's own angle
            // plus the disc's turn, brought into 0 to 360, is where it ended up: sector 2 after
            // 1440 degrees gives 1530, which comes back to 90.
            float underPointer = ((45f * picked.GetRewardIndex() + disc) % 360f + 360f) % 360f;
            // Half a sector is 22.5 degrees; taking 5 off each side asks for 72.5 to 107.5, so the
            // pointer must not rest close to a border.
            Assert.InRange(underPointer, 90f - 22.5f + 5f, 90f + 22.5f - 5f);
            // Four or five extra turns, less the target sector's place (up to seven sectors of 45 degrees back).
            Assert.InRange(disc, 4 * 360f + 90f - 315f - 17.5f, 5 * 360f + 90f + 17.5f);

            Assert.Equal(DailyTaskRewardType.Location, picked.Kind);
            boot.FramesUntil(() => boot.Shown<gloryRoad.GloryRoadRewardDialog>()?.State == DialogState.Open, 5 * 60);
            // The location is granted as the dialog presents it; the wheel stays blocked until it is dismissed.
            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.DailyFeatures.ICEBERG_LOCATION_HAVE));
            Assert.Equal(0, Preferences.GetInt(WheelFortuneConst.ADS_SPIN_POSSIBLE));
            // A further second of frames shows that the spin does not end by itself while the
            // reward dialog is up: there is no end event and the wheel cannot be closed until its
            // main button is pressed.
            boot.Frames(60);
            Assert.Equal(0, Count(WheelFortuneEvents.END_SPIN));
            Assert.False(dialog.IsPossibleClose);
            boot.Shown<gloryRoad.GloryRoadRewardDialog>().OnMainButtonClick();
            UntilSpinEnds(dialog);
            // With the location owned the default wheel serves: the sectors were built again from it.
            List<WheelRewardVisual> sectors = Active(dialog).WheelObj.GetComponent<WheelRewardBuilderVisual>().SectorsRewardVisual;
            Assert.Equal(8, sectors.Count);
            Assert.DoesNotContain(sectors, v => v.Picture == "icon/location");
            // The rebuilt wheel starts again from zero rotation instead of keeping the turns of
            // the last spin.
            Assert.Equal(0f, Wheel(dialog)._wheelTransform.LocalRotation);
            Assert.Equal(1, Count(WheelFortuneEvents.START_SPIN));
            Assert.Equal(1, Preferences.GetInt(WheelFortune.SAVED_SPIN));
            Assert.True(dialog.IsPossibleClose);
            // With the free spin spent, the gem button takes its place, enabled and showing its
            // price of 20.
            SpinButton gem = Shown(dialog);
            Assert.Equal(SpinButtonType.Crystal, gem.GetSpinButtonType());
            Assert.True(gem.GetSpinButton().Interactable);
            Assert.Equal("20", Handler(dialog)._gemCost.Value);
        }

        [Fact]
        public void Exactly_the_price_in_gems_pays_a_spin_that_grants_its_prize_and_a_second_spin_request_meanwhile_is_ignored()
        {
            Prefs.Write(WheelFortuneConst.ADS_SPIN_POSSIBLE, 0);
            WheelFortuneDialog dialog = Open();
            // Adds the difference to 20, whatever the balance was, to test the edge where the gems
            // just cover the price.
            GetData.IncrementInt<BankData>(BankDataType.Gems, 20 - GetData.GetInt<BankData>(BankDataType.Gems));
            Assert.Equal(20, GetData.GetInt<BankData>(BankDataType.Gems));
            Wheel(dialog).IsCheat = true;
            Wheel(dialog).SetFixedReward(DailyTaskRewardType.Coin);
            int coins = GetData.GetInt<BankData>(BankDataType.Coins);

            SpinButton gem = Shown(dialog);
            Assert.Equal(SpinButtonType.Crystal, gem.GetSpinButtonType());
            boot.Tap(gem.GetSpinButton());
            // The gems are taken at the tap and not when the prize arrives.
            Assert.Equal(0, GetData.GetInt<BankData>(BankDataType.Gems));
            Assert.True(Wheel(dialog).IsSpinning);
            // Asks the wheel directly, past the button, so the refusal of a second spin has to
            // come from the wheel itself. The count of start events must stay at 1.
            Wheel(dialog).SpinWheel();
            Assert.Equal(1, Count(WheelFortuneEvents.START_SPIN));
            // The back key does nothing while the wheel turns.
            boot.Host.Input.SetKey(Key.Escape, true);
            boot.Frames();
            boot.Host.Input.SetKey(Key.Escape, false);
            boot.Frames();
            Assert.Same(dialog, boot.Shown<WheelFortuneDialog>());

            UntilSpinEnds(dialog);
            Assert.Equal(coins + 300, GetData.GetInt<BankData>(BankDataType.Coins));
            // Nothing left to pay the next spin with: the price shows in the warning colour, and a tap opens the gem shop.
            SpinButtonCurrency again = Assert.IsType<SpinButtonCurrency>(Shown(dialog));
            Assert.Equal(again._colorNeedGem, again._text.Color);
            boot.Tap(again.GetSpinButton());
            Assert.Equal(1, Count(WheelFortuneEvents.SHOP_OPEN_GEM));
            // Still the one start from the first spin, so the tap without gems led to the shop and
            // did not turn the wheel.
            Assert.Equal(1, Count(WheelFortuneEvents.START_SPIN));
        }

        private static ItemPanelElement PanelOf(WheelFortuneDialog d, DailyTaskRewardType type) =>
            Assert.Single(d._itemPanel.GetComponent<ItemPanelsController>()._itemPanels, p => p.GetPanelType() == type);

        /// <summary>Whether the last frame drew <paramref name="sprite"/> and <paramref name="text"/> inside their clip, as the reward strip clips its panels.</summary>
        private bool DrawnInClip(string sprite, string text)
        {
            DrawList list = UiSystem.Current.Target;
            // Emptied before the frame is run, so commands left from earlier frames cannot pass
            // for something now on screen.
            list.Clear();
            boot.Frames();
            bool icon = false, label = false;
            for (int i = 0; i < list.Count; i++)
            {
                ref DrawCommand c = ref list[i];
                // A command without a clip is drawn outside the strip and proves nothing about the
                // panel.
                if (!c.HasClip) continue;
                // Text is judged by its position and anything else by the middle of its box, so an
                // icon counts as in view only once its centre is inside the clip.
                Vector2 centre = c.Kind == DrawKind.Text ? c.Position : c.Position + c.Size / 2f;
                if (!c.Clip.Contains(centre)) continue;
                // The icon and the label come as separate commands, so each is remembered on its
                // own and both must have been found by the end.
                icon |= c.Kind == DrawKind.Sprite && c.SpriteId == sprite;
                label |= c.Kind == DrawKind.Text && c.Text == text;
            }
            return icon && label;
        }

        [Theory]
        [InlineData(DailyTaskRewardType.Coin, "icon/coin")]
        [InlineData(DailyTaskRewardType.FatalityPoint, "icon/fatality_points")]
        [InlineData(DailyTaskRewardType.Box, "box/simple_box")]
        public void A_spin_ends_with_the_prize_s_panel_slid_into_view_showing_its_icon_and_the_amount_granted(DailyTaskRewardType kind, string sprite)
        {
            Prefs.Write(WheelFortuneConst.ADS_SPIN_POSSIBLE, 0);
            WheelFortuneDialog dialog = Open();
            // The free spin is off, so 100 more gems make sure that the price of 20 can be paid.
            GetData.IncrementInt<BankData>(BankDataType.Gems, 100);
            FortuneReward prize = Assert.Single(Active(dialog).WheelFortuneConfig.GetWheelFortuneConfig().Rewards, r => r.Kind == kind);
            // The sector's amount, not the shared reward's own (150 coins for 300 on the wheel).
            if (kind == DailyTaskRewardType.Coin) Assert.NotEqual(prize.DailyTaskReward.CountReward, prize.countReward);
            ItemPanelElement panel = PanelOf(dialog, kind);
            Assert.True(dialog._itemPanel.ActiveInHierarchy);
            // Checked before the spin as well, since finding the icon and amount later proves
            // nothing if they were in view all along.
            Assert.False(DrawnInClip(sprite, "+" + prize.countReward), "The panel shows before any prize.");
            int coins = GetData.GetInt<BankData>(BankDataType.Coins);
            Wheel(dialog).IsCheat = true;
            Wheel(dialog).SetFixedReward(kind);

            boot.Tap(Shown(dialog).GetSpinButton());
            // A recorded flight is the sign that the panel has received its prize; the panel must
            // be down at that moment.
            boot.FramesUntil(() => panel.LastFlight != null, 15 * 60);
            Assert.True(panel.IsPanelDown());
            Assert.True(DrawnInClip(sprite, "+" + prize.countReward), "The prize's panel is not in view with its icon and amount.");
            // The flying pieces are capped by the panel's setting, and a smaller prize sends only
            // as many as it holds: a prize of 1 would send one piece.
            Assert.Equal(Math.Min(panel._itemFlyInfo.ObjectAmountToSpawn, prize.countReward), panel.LastFlight.ObjectAmountToSpawn);
            if (kind == DailyTaskRewardType.Coin) Assert.Equal(coins + prize.countReward, GetData.GetInt<BankData>(BankDataType.Coins));

            // Its time on view over, it slides back out of the clip.
            boot.Frames((int)((panel._panelAnimationInfo.WaitOnPositionTime + panel._panelAnimationInfo.MoveDuration) * 60f) + 10);
            // The frames run above cover the time on view and the slide back, at 60 a second, with
            // 10 to spare.
            Assert.False(panel.IsPanelDown());
            Assert.False(DrawnInClip(sprite, "+" + prize.countReward));
        }

        [Fact]
        public void A_random_booster_prize_shows_the_booster_it_grants_by_name_on_the_booster_panel()
        {
            Prefs.Write(WheelFortuneConst.ADS_SPIN_POSSIBLE, 0);
            WheelFortuneDialog dialog = Open();
            GetData.IncrementInt<BankData>(BankDataType.Gems, 100);
            FortuneReward prize = Assert.Single(Active(dialog).WheelFortuneConfig.GetWheelFortuneConfig().Rewards, r => r.Kind == DailyTaskRewardType.Booster);
            ItemPanelElement panel = PanelOf(dialog, DailyTaskRewardType.Booster);
            BoosterItemPanel booster = panel.GetComponent<BoosterItemPanel>();
            Wheel(dialog).IsCheat = true;
            Wheel(dialog).SetFixedReward(DailyTaskRewardType.Booster);
            // Which booster comes is random, so all the amounts are noted first. Afterwards the
            // one named by the panel must have grown by the prize and the others not at all.
            var before = new Dictionary<data.catalogue.SpellId, int>();
            foreach (data.catalogue.SpellId spell in Enum.GetValues<data.catalogue.SpellId>()) before[spell] = GetData.Get<BoostData>().GetIntData(spell);

            boot.Tap(Shown(dialog).GetSpinButton());
            boot.FramesUntil(() => panel.LastFlight != null, 15 * 60);
            boot.Frames();
            Assert.NotNull(booster._boosterItem);
            Assert.Equal(Localization.Translate(booster._boosterItem.ItemNameKey), booster._boosterName.Value);
            // The booster's painted picture ("boost/big_gates"), not the catalogue's name for it ("icon_boost_big_gates").
            Assert.Equal(match_ui.hud.ActiveBoostBubble.IconOf(booster._boosterItem.SpellId), booster._boosterIcon.SpriteId);
            Assert.StartsWith("boost/", booster._boosterIcon.SpriteId);
            Assert.Equal("+" + prize.countReward, panel._amountText.Value);
            foreach (data.catalogue.SpellId spell in Enum.GetValues<data.catalogue.SpellId>())
                Assert.Equal(before[spell] + (spell == booster._boosterItem.SpellId ? prize.countReward : 0), GetData.Get<BoostData>().GetIntData(spell));
        }

        [Fact]
        public void On_the_tournament_wheel_too_few_tickets_spend_nothing_and_ask_for_the_ticket_shop()
        {
            Prefs.Write(WheelFortuneConst.ADS_SPIN_POSSIBLE, 0);
            // Two tickets do not cover a spin here, so the price shows in the warning colour, and
            // the tap gives the miss sound and the shop request while both tickets are kept.
            Prefs.Write(PreferenceKeyCatalogue.Leagues.DATA_TICKET, 2);
            WheelFortuneDialog dialog = Open(WheelFortuneType.Tournament);
            Assert.True(dialog.IsTournamentOpen);
            Assert.True(Switcher(dialog)._tournamentData.WheelObj.ActiveInHierarchy);
            Assert.False(Switcher(dialog)._standartData.WheelObj.ActiveInHierarchy);
            SpinButtonCurrency ticket = Assert.IsType<SpinButtonCurrency>(Shown(dialog));
            Assert.Equal(SpinButtonType.Ticket, ticket.GetSpinButtonType());
            Assert.Equal(ticket._colorNeedGem, ticket._text.Color);

            boot.Tap(ticket.GetSpinButton());
            Assert.Equal(1, Count(WheelFortuneEvents.SHOP_OPEN_TICKET));
            Assert.Equal(1, Count(OtherSoundEvent.MISSCLICK));
            Assert.Equal(2, Preferences.GetInt(PreferenceKeyCatalogue.Leagues.DATA_TICKET));
            Assert.Equal(0, Count(WheelFortuneEvents.START_SPIN));
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Closing_tells_the_tournament_only_when_it_opened_the_wheel(bool fromTournament)
        {
            WheelFortuneDialog dialog = fromTournament ? Open(1) : Open();
            dialog.OnCloseButtonClick();
            boot.FramesUntil(() => boot.Shown<WheelFortuneDialog>() == null, 120);
            // Half a second more after the dialog has gone, so that a late or repeated close event
            // would still be counted.
            boot.Frames(30);
            Assert.Equal(fromTournament ? 1 : 0, Count(WheelFortuneEvents.ON_CLOSE_INFO_DIALOG));
        }

        [Fact]
        public void The_hub_shows_the_test_builds_wheel_button_only_while_no_tournament_runs()
        {
            WheelLobbyButton button = boot.Shown<ui.dialogs.lobbyDialog.LobbyDialog>().GameObject.GetComponent<WheelLobbyButton>();
            // A missing switcher gives null, which is not equal to true and so counts as no
            // tournament. The test does not force a state; it expects the opposite of whatever is
            // running.
            bool tournament = leagues.tournament.WeekendTournamentSwitcher.Instantiate?.TournamentIsActive == true;
            Assert.Equal(!tournament, button._button.GameObject.ActiveSelf);
            Assert.Equal(!tournament, WheelLobbyButton.ShouldShow);
        }

        [Theory]
        [InlineData(false, true)]
        [InlineData(true, false)]
        public void The_prize_drop_down_shows_the_kinds_on_the_wheel_in_test_builds_only(bool release, bool shown)
        {
            // The saved switch is on in both cases, so only the build state decides. It is set
            // before the dialog opens and must hide the drop-down and keep the wheel's own cheat
            // flag off.
            Prefs.Write(WheelFortuneConst.WHEEL_CHEAT, 1);
            if (release) debug.ReleaseState.SetRelease();
            WheelFortuneDialog dialog = Open();
            // Inactive objects are included, as the drop-down's component is also examined in the
            // release case, where it is hidden.
            WheelFortuneCheat cheat = dialog.GameObject.GetComponentInChildren<WheelFortuneCheat>(true);
            Assert.Equal(shown, cheat._dropdown.GameObject.ActiveInHierarchy);
            Assert.Equal(shown, Wheel(dialog).IsCheat);
            // The character wheel's kinds, in the enumeration's order.
            Assert.Equal(new[] { DailyTaskRewardType.Coin, DailyTaskRewardType.FatalityPoint, DailyTaskRewardType.Booster, DailyTaskRewardType.Box,
                DailyTaskRewardType.Character, DailyTaskRewardType.Gems, DailyTaskRewardType.Location, DailyTaskRewardType.PowerPoints }, cheat.GetOptionArray());
        }
    }
}
