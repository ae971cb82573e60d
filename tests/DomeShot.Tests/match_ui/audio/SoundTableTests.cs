/*
 * Checks which sound each event name produces, by raising events on the static event bus and
 * reading what reached the audio device. The constructor builds a host, puts an audio rig on its
 * runtime and runs one second, and every test then works on that pair. One table of event, slot
 * and action drives a general test, while a second test uses the same table to prove that every
 * slot is bound. Rows marked as rules, along with limits such as one start per frame, the renewal
 * gap and the mixer switches, are covered by the separate tests further down.
 */
using configs.Constants;
using core.eventsystem;
using match_ui.audio;

namespace DomeShot.Tests.MatchUi.Audio
{
    /// <summary>Every binding of the sound table, raised on the bus and heard where the player would hear it.</summary>
    public sealed class SoundTableTests : IDisposable
    {
        /// <summary>
        /// The field initialiser runs before the constructor body, so the runtime exists when the
        /// rig is built on it. xUnit creates a new instance of the class for each test case, which
        /// gives every table row its own host and its own start counts.
        /// </summary>
        private readonly TestHost host = new();
        private readonly AudioRig rig;

        /// <summary>
        /// The rig has to be in place before time moves. Without the second that follows, the
        /// MOVE_RIGHT row would ask for its footstep inside the first renewal gap, and the general
        /// test would count no start.
        /// </summary>
        public SoundTableTests()
        {
            rig = new AudioRig(host.Runtime);
            // Past the footstep's first renewal gap, which counts from the start of the run.
            host.Advance(1f);
        }

        /// <summary>
        /// xUnit calls this after every test case, passed or failed. The host is the only thing
        /// disposed here; the rig was built on the host's runtime and gets no call of its own.
        /// </summary>
        public void Dispose() => host.Dispose();

        /// <summary>
        /// Columns are event name, slot name and action. The action is matched as text: it must
        /// equal "one-shot" or "rule", or begin with "stop"; anything else counts as a pooled play,
        /// in which "music" and "3D" are searched for as substrings. An event may fill several
        /// rows, as STOP_SOUND_STADIUM does for four slots, and a slot may answer several events,
        /// as HitSound does. A new row also changes the row count asserted in the coverage test,
        /// and a new slot changes the slot count there.
        /// </summary>
        public static TheoryData<string, string, string> Rows => new()
        {
            { "CollisionsEventsPLAY_ANYTHING_COLLISION_SOUND", "BallDoHit", "one-shot" },
            { "ScorePanelEventsGOAL_LEFT", "BallInGates", "one-shot" },
            { "ScorePanelEventsGOAL_RIGHT", "BallInGates", "one-shot" },
            { "MagicSpellEventsACCURATE_SHOT_SPELL_EXECUTE", "SuperStrike", "one-shot" },
            { "BoostEventsDISABLE_ACCURATE_SHOT", "SuperStrike", "stop" },
            { "CombatEventsDEAL_DAMAGE", "HitSound", "one-shot" },
            { "PlayerControlEventsLOW_SHOT", "PlayerHitsTheBall", "one-shot" },
            { "PlayerControlEventsHIGH_SHOT", "PlayerHitsTheBall", "one-shot" },
            { "CombatEventsDEAL_DAMAGE_MALE_SOUND", "GetHit", "one-shot" },
            { "FemaleActionSoundGET_HIT", "GetHitFemale", "one-shot" },
            { "PlayerControlEventsJUMP_IF_GROUNDED", "Jump", "one-shot" },
            { "FemaleActionSoundJUMP", "JumpFemale", "one-shot" },
            { "PlayerControlEventsMOVE_RIGHT", "StepForward", "one-shot" },
            { "PlayerControlEventsBRUNO_JUMP", "BrunoJump", "one-shot" },
            { "PlayerControlEventsBRUNO_HIT", "BrunoHit", "one-shot" },
            { "PlayerControlEventsBRUNO_LAUGH", "BrunoLaugh", "one-shot" },
            { "PlayerControlEventsBRUNO_SCARY", "BrunoScary", "one-shot" },
            { "PlayerControlEventsLEON_SCARY", "LeonScary", "one-shot" },
            { "PlayerControlEventsLEON_LAUGH", "LeonLaugh", "one-shot" },
            { "PlayerControlEventsLEON_HIT", "LeonHit", "one-shot" },
            { "GameEventsRESUME_AFTER_GOAL", "ShortWhistle", "rule" },
            { "ScorePanelEventsGOAL_LEFT", "SoundOfGoal", "rule" },
            { "ScorePanelEventsGOAL_RIGHT", "SoundOfGoal", "rule" },
            { "BackButtonEventsBACK_BUTTON_CLICK", "GoalInOurGates", "stop" },
            { "BackButtonEventsBACK_BUTTON_CLICK", "SoundOfGoal", "stop" },
            { "ScorePanelEventsPLAY_VICTORY", "SoundOfGoal", "play" },
            { "ScorePanelEventsSTOP_VICTORY", "SoundOfGoal", "stop" },
            { "GameEventsGAME_END_ANIMATION", "EndGameWhistle", "one-shot" },
            { "GameEventsGAME_COUNTDOWN_FINISH", "ShortWhistle", "one-shot" },
            { "TutorialEventsTUTORIAL_CHECK_DIALOG_APPEAR", "TutorialTaskCompleted", "one-shot" },
            { "TutorialEventsBOOST_START", "TutorialObjectFocusing", "one-shot" },
            { "ScorePanelEventsTIMER_TICK", "UITimerBeep", "rule" },
            { "BackButtonEventsON_WINDOW_OPEN", "UIPopUpWindowOpen", "one-shot" },
            { "BackButtonEventsON_ANY_UI_BUTTON_CLICK", "UIButtonClick", "one-shot" },
            { "BackButtonEventsON_ANY_UI_BUTTON_CLICK_GIFT", "UIButtonClickGift", "one-shot" },
            { "BackButtonEventsBOX_OPEN_SOUND", "BoxOpen", "one-shot" },
            { "BackButtonEventsBOX_JUMP_SOUND", "BoxJump", "one-shot" },
            { "BackButtonEventsBOX_SHOW_ITEM_FINAL", "BoxShowItemFinal", "one-shot" },
            { "GameEventsVS_SHOW_SOUND", "VSOpenSound", "one-shot" },
            { "GameEventsVS_COMPLETE_SOUND", "VSCompleteSound", "one-shot" },
            { "GameEventsVS_CHANGE_SOUND", "VSChangeSound", "one-shot" },
            { "BackButtonEventsON_ON_FATALITY_UI_BUTTON_CLICK", "UIButtonFatality", "one-shot" },
            { "BackButtonEventsON_BUY_BOOSTER_UI_BUTTON_CLICK", "UIButtonBooster", "one-shot" },
            { "BackButtonEventsON_ACTIVITY_BOOSTER_UI_BUTTON_CLICK", "UIButtonBoosterActivity", "one-shot" },
            { "DebriefingDialogSoundREWARD_SPLASH", "DebriefingCoinSplash", "one-shot" },
            { "DebriefingDialogSoundREWARD_SPLASH_TOKEN", "TokenCoinSplash", "one-shot" },
            { "OfferDialogEventsON_ENABLE", "ShowOffer", "one-shot" },
            { "OfferDialogEventsSHOW_CARD", "ShowOfferCard", "one-shot" },
            { "OfferDialogEventsSHOW_PRICE", "ShowOfferPrice", "one-shot" },
            { "OfferDialogEventsSHOW_SALE", "ShowOfferSale", "one-shot" },
            { "StadiumSoundEventPLAY_SOUND_STADIUM_STREET", "StadiumStreet", "play, music" },
            { "StadiumSoundEventPLAY_SOUND_STADIUM_CHINA", "StadiumChina", "play, music" },
            { "StadiumSoundEventPLAY_SOUND_STADIUM_METRO", "StadiumMetro", "play, music" },
            { "StadiumSoundEventPLAY_GENERAL_STADIUM", "StadiumGeneral", "play, music, 3D" },
            { "DebriefingDialogSoundSOUND_TRAIN", "TrainPass", "one-shot" },
            { "DebriefingDialogSoundSOUND_TRAIN_SECOND", "TrainPassSecond", "one-shot" },
            { "StadiumSoundEventSTOP_SOUND_STADIUM", "StadiumStreet", "stop, music" },
            { "StadiumSoundEventSTOP_SOUND_STADIUM", "StadiumMetro", "stop, music" },
            { "StadiumSoundEventSTOP_SOUND_STADIUM", "StadiumChina", "stop, music" },
            { "StadiumSoundEventSTOP_SOUND_STADIUM", "StadiumGeneral", "stop, music" },
            { "GameEventsPLAY_UI_SOUND", "UIMusic", "play, music" },
            { "GameEventsGAME_START", "UIMusic", "stop, music" },
            { "GameEventsSTOP_UI_SOUND", "UIMusic", "stop, music" },
            { "OtherSoundEventPLAY_DIALOG_MUSIC", "DialogTheme", "play, music" },
            { "OtherSoundEventSTOP_DIALOG_MUSIC", "DialogTheme", "stop, music" },
            { "FatalityEventsFATALITY_BURNING_BOMB_WICK", "FatalityBurningBombWick", "play" },
            { "FatalityEventsFATALITY_DETONATION_OFF", "FatalityBurningBombWick", "stop" },
            { "FatalityEventsFATALITY_HIT_THE_BOMB", "HitSound", "one-shot" },
            { "FatalityEventsFATALITY_BOMB_TICKING", "FatalityBombTicking", "one-shot" },
            { "FatalityEventsFATALITY_DETONATION_OFF", "FatalityDetonationOff", "one-shot" },
            { "FatalityEventsFATALITY_EXPLOSION", "FatalityExplosion", "one-shot" },
            { "FatalityEventsFATALITY_GRENADE_BOUNCING", "FatalityGrenadeBouncing", "one-shot" },
            { "FatalityEventsFATALITY_LAUGH_OF_VICTORY", "FatalityLaughOfVictory", "one-shot" },
            { "FemaleActionSoundFATALITY_LAUGH", "FatalityLaughOfVictoryFemale", "one-shot" },
            { "FemaleActionSoundFATALITY_SCARY", "FatalitySoundOfScareFemale", "one-shot" },
            { "FatalityEventsFATALITY_PULL_THE_BOMB_PIN", "FatalityPullTheBombPin", "one-shot" },
            { "FatalityEventsFATALITY_SOUND_OF_SCARE", "FatalitySoundOfScare", "one-shot" },
            { "GameEventsFATALITY_END", "FatalityBombTitle", "one-shot" },
            { "BoostSoundEventBIG_GATE_START", "BoosterBiggerGate", "one-shot" },
            { "BoostSoundEventBIG_PLAYER_START", "BoosterBiggerPlayer", "one-shot" },
            { "BoostSoundEventCLONE_BALL_START", "BoosterCloneBall", "one-shot" },
            { "BoostSoundEventCLONE_GOALKEEPER_START", "BoosterCloneGoalkeeper", "one-shot" },
            { "BoostSoundEventSMALL_GATE_START", "BoosterSmallGate", "one-shot" },
            { "BoostSoundEventINVISIBLE_PLAYER_START", "BoosterInvisiblePlayer", "one-shot" },
            { "BoostSoundEventSMALL_PLAYER_START", "BoosterSmallPlayer", "one-shot" },
            { "BoostSoundEventSWAP_START", "BoosterSwapPlayer", "one-shot" },
            { "BoostSoundEventBIG_BALL_START", "BoosterBigBall", "one-shot" },
            { "BoostSoundEventINVISIBLE_BALL_START", "BoosterInvisibleBall", "one-shot" },
            { "BoostSoundEventSMALL_BALL_START", "BoosterSmallBall", "one-shot" },
            { "CharacterDialogEventsCHARACTER_DIALOG_SOU_LEVEL_UP", "CharacterDialogLevelUp", "one-shot" },
            { "DebriefingDialogSoundON_WIN", "DebriefingWin", "one-shot" },
            { "DebriefingDialogSoundON_DRAW", "DebriefingDraw", "one-shot" },
            { "DebriefingDialogSoundON_LOSE", "DebriefingLose", "one-shot" },
            { "DebriefingDialogSoundWIN_COUNT", "WinCount", "play" },
            { "DebriefingDialogSoundSTOP_WIN_COUNT", "WinCount", "stop" },
            { "StoreEventsSOUND_OPEN_ITEM", "StoreBoosterOpen", "one-shot" },
            { "StoreEventsSOUND_CLOSE_ITEM", "StoreBoosterClose", "one-shot" },
            { "SuperSpellSoundEventMAGNET_START", "BoosterMagnet", "one-shot" },
            { "SuperSpellSoundEventSPIKES_START", "BoosterSpikyBallActive", "one-shot" },
            { "SuperSpellSoundEventROCKET_ACTIVE", "BoosterRocketActive", "one-shot" },
            { "SuperSpellSoundEventROCKET_EXPLODE", "BoosterRocketExplode", "one-shot" },
            { "SuperSpellSoundEventMOLOTOV_EXPLODE", "BoosterMolotovExp", "one-shot" },
            { "SuperSpellSoundEventELECTROSHOCK_ON_ENEMY", "BoosterElectricShockOnPlayer", "one-shot" },
            { "SuperSpellSoundEventSUPER_STAT", "SuperSpellSuperStat", "one-shot" },
            { "SuperSpellSoundEventNIGHTMARE", "SuperSpellNightmare", "one-shot" },
            { "SuperSpellSoundEventHUMMER_THROW", "SuperSpellHummer", "one-shot" },
            { "SuperSpellSoundEventSOPHIE_SUPER_HIT", "SophieSuperHit", "one-shot" },
            { "SuperSpellSoundEventSOPHIE_SUPER_HIT_THROW", "SophieSuperHitThrow", "one-shot" },
            { "SuperSpellSoundEventSUPER_LEON", "SuperLeon", "one-shot" },
            { "SuperSpellSoundEventSUPER_BRUNO_HIT", "SuperBrunoHit", "one-shot" },
            { "SuperSpellSoundEventSUPER_BRUNO_STRIKE", "SuperBrunoStrike", "one-shot" },
            { "SuperSpellSoundEventSUPER_BLADE_HIT", "SuperBladeHit", "one-shot" },
            { "SuperSpellSoundEventSUPER_TOWER_BOSS_BLOCK", "SuperTowerBossBlock", "one-shot" },
            { "SuperSpellSoundEventSUPER_START_ELECTRICK", "SuperStartElectrick", "one-shot" },
            { "SuperSpellSoundEventUNTOUCH_ACTIVATE", "UntouchActivate", "one-shot" },
            { "SuperSpellSoundEventPLAYER_STUN", "PlayerStun", "one-shot" },
            { "SuperSpellSoundEventFRANK_SUPER_HIT", "FrankSuperKick", "one-shot" },
            { "GloryRoadEventsRECEIVING_TROPHIES_SOUND", "GloryRoadReceivingTrophies", "one-shot" },
            { "GloryRoadEventsGLORY_ROAD_BAR_SOUND", "GloryRoadBarPoint", "one-shot" },
            { "GloryRoadEventsGLORY_ROAD_GET_REWARD_SOUND", "GloryRoadGetReward", "one-shot" },
            { "GloryRoadEventsNEW_ACHIEVEMENT_SOUND", "GloryRoadNewAchievement", "one-shot" },
            { "RewardDialogEventsREWARD_SOUND_SHOW", "RewardShowReward", "one-shot" },
            { "RewardDialogEventsREWARD_SOUND_POWER_POINT", "RewardPowerPoint", "play" },
            { "RewardDialogEventsREWARD_SOUND_POWER_POINT_STOP", "RewardPowerPoint", "stop" },
            { "GameEventsCHARACTER_HIT", "HitSound", "one-shot" },
            { "StorySoundEventsSTORY_MAN_VOICE", "StoryManVoice", "one-shot" },
            { "StorySoundEventsSTORY_BRUNO_VOICE", "StoryBrunoVoice", "one-shot" },
            { "StorySoundEventsSTORY_LEON_VOICE", "StoryLeonVoice", "one-shot" },
            { "StorySoundEventsSTORY_SOPHIE_VOICE", "StorySophieVoice", "one-shot" },
            { "StorySoundEventsSTORY_CRAZY_VOICE", "CrazyStoryVoice", "one-shot" },
            { "AnimationSoundEventANIMATION_LEAGUE_INFO_FIRST", "LeagueInfoFirstItem", "one-shot" },
            { "AnimationSoundEventANIMATION_LEAGUE_INFO_SECOND", "LeagueInfoSecondItem", "one-shot" },
            { "AnimationSoundEventANIMATION_LEAGUE_INFO_THIRD", "LeagueInfoThirdItem", "one-shot" },
            { "AnimationSoundEventLOBBY_CHEST", "LobbyChest", "one-shot" },
            { "AnimationSoundEventANIMATION_BOOSTER_GET_SET", "AnimationBoosterGetSet", "one-shot" },
            { "AnimationSoundEventANIMATION_BOOSTER_MOVE", "AnimatonBoosterMove", "one-shot" },
            { "AnimationSoundEventANIMATION_FALL_TOUCH", "AniamtionFallTouch", "one-shot" },
            { "AnimationSoundEventSALUTE_DEBRIEFING", "SaluteDebriefing", "one-shot" },
            { "OtherSoundEventMISSCLICK", "Missclick", "one-shot" },
            { "OtherSoundEventSKILL_UP", "SkillUp", "one-shot" },
            { "OtherSoundEventSKILL_DOWN", "SkillDown", "play" },
            { "OtherSoundEventSKILL_DOWN_STOP", "SkillDown", "stop" },
            { "OtherSoundEventSKILL_DOWN_END", "SkillDownEnd", "one-shot" },
            { "OtherSoundEventBUY_BUTTON", "BuyShopItemSound", "one-shot" },
            { "OtherSoundEventROULETTE_CLICK", "RouletteClick", "one-shot" },
            { "OtherSoundEventROULETTE_START", "RouletteStart", "one-shot" },
            { "OfferDialogEventsRECEIVING_CURRENCY", "ReceivingCurrency", "play" },
            { "OfferDialogEventsSTOP_RECEIVING_CURRENCY", "ReceivingCurrency", "stop" },
            { "OfferDialogEventsSHOW_PHRASE_CLOUD", "PhraseBubble", "one-shot" },
            { "TowerSoundEventTOWER_UNBLOCK_ENEMY", "TowerUnblockEnemy", "one-shot" },
            { "TowerSoundEventTOWER_UNBLOCK_BOSS", "UnblockBoss", "one-shot" },
            { "TowerSoundEventTO_CHALLENGE", "ToChallenge", "one-shot" },
            { "ModificatorEventsDAGGER_SOUNDS", "BladesThrow", "one-shot" },
            { "ModificatorEventsGATES_TELEPORT", "GatesTeleport", "one-shot" },
            { "ModificatorEventsNIGHTMARE_BALLS", "NightmareBalls", "one-shot" },
            { "ModificatorEventsGRENADES_FALL", "GrenadesFall", "one-shot" },
            { "ModificatorEventsELECTRIC_GATES", "ElectricGates", "one-shot" },
            { "ModificatorEventsALARM", "Alarm", "one-shot" },
        };

        /// <summary>
        /// Takes one of three paths per row. A stop row starts the sound itself and expects the
        /// event to silence it; a one-shot row expects one more device start and no pooled entry; a
        /// play row expects one more start and a pooled source with the right mixer group and
        /// spatial blend. No frame is stepped in between, so the handlers must act during the
        /// Invoke call.
        /// </summary>
        [Theory]
        [MemberData(nameof(Rows))]
        public void Each_event_reaches_its_action_on_its_slot(string eventName, string slot, string action)
        {
            if (action == "rule") return; // the rules have their own tests
            AudioValues sound = rig.Slot(slot);
            // True for "play, music", "play, music, 3D" and "stop, music"; false for "one-shot",
            // "play" and "stop". It decides the mixer group of a started sound and whether a
            // stopped one keeps its pool entry.
            bool music = action.Contains("music");
            // A prefix test, so that "stop" and "stop, music" both come here.
            if (action.StartsWith("stop"))
            {
                // The sound is started directly instead of through its play event, so a stop row
                // doesn't depend on another binding. The assertion after it matters: if nothing
                // were playing, the stop check would pass without the event doing anything.
                rig.Assets.PlayAudio(sound, false, false);
                Assert.True(rig.IsPooledPlaying(slot));
                EventManager.Invoke(eventName);
                Assert.False(rig.IsPooledPlaying(slot));
                // Stopping treats the two kinds differently. A music sound keeps its key in the
                // holder although it no longer plays, while an effect is removed. For GAME_START
                // on UIMusic the key must remain; for STOP_WIN_COUNT on WinCount it must be gone.
                Assert.Equal(music, AudioManager.AudioObjectsHolder.ContainsKey(sound));
                return;
            }
            // Starts are compared with a count taken just before the event, because a slot may
            // have sounded already: the menu music plays during start-up. The difference must be
            // exactly one, so a binding registered twice fails as well as a missing one.
            int before = rig.Device.StartsOf(slot);
            EventManager.Invoke(eventName);
            Assert.Equal(before + 1, rig.Device.StartsOf(slot));
            if (action == "one-shot")
            {
                // One-shots go to the device without an entry in the pooled holder, which means
                // there is nothing a later stop could look up. A row wrongly marked "one-shot" for
                // a pooled sound fails here.
                Assert.False(AudioManager.AudioObjectsHolder.ContainsKey(sound));
                return;
            }
            // Only the "play" rows are left at this point. Their sound must sit in the pool, since
            // the matching stop events find it there.
            Assert.True(rig.IsPooledPlaying(slot));
            var groups = rig.Assets.MixerVolume;
            Assert.Equal(music ? groups.MusicGroup.Name : groups.SfxGroup.Name, rig.PooledSource(slot).OutputGroup);
            // A blend of 1 is fully positional and 0 is flat. Only the PLAY_GENERAL_STADIUM row
            // carries "3D", so every other pooled row expects 0.
            Assert.Equal(action.Contains("3D") ? 1f : 0f, rig.PooledSource(slot).SpatialBlend);
        }

        /// <summary>
        /// Guards the table itself. A slot added without a row, or a row naming a slot that doesn't
        /// exist, breaks the comparison, and the two fixed counts catch a row or slot that was
        /// dropped or added unnoticed.
        /// </summary>
        [Fact]
        public void The_table_covers_every_slot_and_only_the_countdown_rule_plays_the_timer_beep()
        {
            // The set folds slots that appear in several rows, such as the four SoundOfGoal rules
            // and stops, into one name each. That is why 158 rows can match 136 slots.
            var bound = new HashSet<string>(Rows.Select(r => (string)r[1]));
            // Both sides are sorted first because the comparison goes element by element and
            // neither the set nor the slot list promises the same order. A name listed twice among
            // the slots would fail too, as the set holds it once.
            Assert.Equal(AudioAssets.AudioContainer.SlotNames.OrderBy(s => s), bound.OrderBy(s => s));
            Assert.Equal(158, Rows.Count());
            Assert.Equal(136, AudioAssets.AudioContainer.SlotNames.Distinct().Count());
            // Raises every event of the table except the timer tick, repeating those that have
            // several rows. The beep must still have no start, which shows that no other binding
            // leads to it. The tick is left to the countdown test, which sends it with the
            // remaining seconds.
            foreach (var row in Rows)
                if ((string)row[0] != ScorePanelEvents.TIMER_TICK) EventManager.Invoke((string)row[0]);
            Assert.Equal(0, rig.Device.StartsOf("UITimerBeep"));
        }

        /// <summary>
        /// Fixes both ends of the range: 10 still beeps and 10.01 doesn't, 0.5 beeps and 0 doesn't.
        /// The upper bound is therefore included and the lower one excluded.
        /// </summary>
        [Theory]
        [InlineData(10.0f, true)]
        [InlineData(10.01f, false)]
        [InlineData(0.5f, true)]
        [InlineData(0f, false)]
        public void Countdown_beeps_in_the_last_ten_shown_seconds(float remaining, bool beeps)
        {
            // The tick carries its seconds as a float and so goes through the generic bus. No
            // frame is stepped before the count is read, so the rule must decide within the call.
            EventManager<float>.Invoke(ScorePanelEvents.TIMER_TICK, remaining);
            Assert.Equal(beeps ? 1 : 0, rig.Device.StartsOf("UITimerBeep"));
        }

        /// <summary>
        /// The limit belongs to the sound and the frame. Thirty-nine requests without a step give
        /// one start, and after a single step the next request brings the total to two.
        /// </summary>
        [Fact]
        public void A_sound_asked_for_many_times_in_one_frame_plays_once_and_again_in_the_next()
        {
            // The glory road pops a row of rewards in at once, each asking for the same sound.
            for (int i = 0; i < 39; i++) EventManager.Invoke(GloryRoadEvents.GLORY_ROAD_GET_REWARD_SOUND);
            Assert.Equal(1, rig.Device.StartsOf("GloryRoadGetReward"));
            // One blow raises both of its hit events: one hit sound.
            EventManager.Invoke(CombatEvents.DEAL_DAMAGE);
            // A different event from the one above, but the table binds both to HitSound. One
            // start for the two shows that the limit is kept per sound and not per event name.
            EventManager.Invoke(GameEvents.CHARACTER_HIT);
            Assert.Equal(1, rig.Device.StartsOf("HitSound"));
            // Stepping ends the frame and lifts the limit. Without it the next request would be
            // swallowed like the earlier thirty-eight.
            host.Step();
            EventManager.Invoke(GloryRoadEvents.GLORY_ROAD_GET_REWARD_SOUND);
            Assert.Equal(2, rig.Device.StartsOf("GloryRoadGetReward"));
        }

        /// <summary>
        /// Switch levels are 0 for on and -80 for off. With both on, the sound is heard at its own
        /// 0.5; turning off either the effects or the master is enough to bring it to 0.
        /// </summary>
        [Theory]
        [InlineData(0f, 0f, 0.5f)]
        [InlineData(-80f, 0f, 0f)]
        [InlineData(0f, -80f, 0f)]
        public void A_one_shot_plays_at_its_sounds_volume_under_the_effects_and_master_switches(float sfx, float master, float expected)
        {
            // Both switches are set before the sound starts, so the test covers the volume a new
            // one-shot begins with, not a change made while it plays.
            rig.Assets.MixerVolume.TurnAudio(MixerSettings.SOUND_MIXER, sfx);
            rig.Assets.MixerVolume.TurnAudio(MixerSettings.MASTER_MIXER, master);
            // The slot's own volume stays 0.5 in all three cases. The switches show only in the
            // volume the device reports for the start, and this line also pins the number the
            // first case expects.
            Assert.Equal(0.5f, rig.Slot("StepForward").Volume);
            EventManager.Invoke(PlayerControlEvents.MOVE_RIGHT);
            // Takes the newest start of that clip, then uses its handle to ask the device for the
            // volume of this particular play. The lookup is by clip name, which for this slot
            // equals the slot name.
            var start = rig.Device.Starts.Last(st => st.Clip == "StepForward");
            Assert.Equal(expected, rig.Device.VolumeOf(start.Handle), 3);
        }

        /// <summary>
        /// An empty clip list must be harmless however often the sound is requested. Two requests
        /// come through the event and one goes straight to the assets; together they may cause no
        /// start and just one log line.
        /// </summary>
        [Fact]
        public void A_sound_with_no_clips_logs_once_and_plays_nothing()
        {
            AudioValues jump = rig.Slot("Jump");
            // Empties the list of the very slot object that the binding plays from, so the event
            // meets the empty list as well as the direct call. The slot must be changed before the
            // first request.
            jump._audioClips.Clear();
            EventManager.Invoke(PlayerControlEvents.JUMP_IF_GROUNDED);
            EventManager.Invoke(PlayerControlEvents.JUMP_IF_GROUNDED);
            rig.Assets.PlayAudio(jump, false, false);
            Assert.Equal(0, rig.Device.StartsOf("Jump"));
            string logFile = System.IO.Path.Combine(host.DataFolder, core.logging.LogOutput.FileName);
            // A missing log file is read as empty text, so the test then fails on the missing line
            // with a clear assertion instead of stopping on a file exception.
            string text = System.IO.File.Exists(logFile) ? System.IO.File.ReadAllText(logFile) : "";
            // Single fails on no match as well as on two, so it demands both that the problem is
            // reported and that repeats stay quiet. The slot name in the message is part of what
            // is checked.
            Assert.Single(text.Split('\n'), l => l.Contains("'Jump' has no clips"));
        }

        /// <summary>
        /// The gap must be strictly longer than the renewal time. With r = 0.25 and steps of 0.125,
        /// the first request sounds, the ones 0.125 and 0.25 later are silent, and the one 0.375
        /// later sounds.
        /// </summary>
        [Fact]
        public void A_step_exactly_one_renewal_later_stays_silent_and_a_later_one_sounds()
        {
            AudioValues step = rig.Slot("StepForward");
            // A precondition: without a renewal time on this slot, the changed value below would
            // have no bearing on the result.
            Assert.True(step.HasRenewalTime);
            step._renewalTime = 0.25f;
            const float tick = 0.125f; // exact in binary, so "exactly r later" is exact
            host.Step(1, tick);
            EventManager.Invoke(PlayerControlEvents.MOVE_RIGHT);
            host.Step(1, tick);
            EventManager.Invoke(PlayerControlEvents.MOVE_RIGHT);
            host.Step(1, tick);
            EventManager.Invoke(PlayerControlEvents.MOVE_RIGHT);
            // Three requests so far and one start. The third came exactly 0.25 after the first,
            // the boundary case that must stay silent.
            Assert.Equal(1, rig.Device.StartsOf("StepForward"));
            host.Step(1, tick);
            EventManager.Invoke(PlayerControlEvents.MOVE_RIGHT);
            // The request refused one step earlier did not restart the gap. Had it done so, only
            // 0.125 would have passed here and the count would still be 1.
            Assert.Equal(2, rig.Device.StartsOf("StepForward"));
        }

        /// <summary>
        /// The timeline is: play at 0, replay at 0.6, checks at 1.2 and 1.8. The clip must last
        /// more than 0.6 and less than 1.2 seconds for those checks to fall inside the second play
        /// and after it.
        /// </summary>
        [Fact]
        public void A_pooled_replay_restarts_and_the_first_end_never_fires()
        {
            AudioValues count = rig.Slot("WinCount");
            EventManager.Invoke(DebriefingDialogSound.WIN_COUNT);
            host.Advance(0.6f);
            EventManager.Invoke(DebriefingDialogSound.WIN_COUNT);
            // Fetched after the replay, so the later comparison shows that the pool still holds
            // this same source once the first play's end time has passed. An end left over from
            // the first play would have released it.
            var source = rig.PooledSource("WinCount");
            host.Advance(0.6f); // past the first play's end, inside the second's
            Assert.Same(source, rig.PooledSource("WinCount"));
            Assert.True(source.IsPlaying);
            // Two starts mean the second request began the sound afresh and was not ignored
            // because it was already playing.
            Assert.Equal(2, rig.Device.StartsOf("WinCount"));
            host.Advance(0.6f);
            // At 1.8 the second play has run out by itself, and its entry has left the holder
            // without any stop event.
            Assert.False(AudioManager.AudioObjectsHolder.ContainsKey(count));
        }

        /// <summary>
        /// A level of -80 counts as saved off. Both music slots must then refuse to start, while
        /// the jump, an effect, starts once in either case.
        /// </summary>
        [Theory]
        [InlineData(-80f, false)]
        [InlineData(0f, true)]
        public void Music_is_refused_while_saved_off_and_effects_still_play(float savedMusic, bool musicPlays)
        {
            // Needed for the refused case: if the start-up music were still running, the UIMusic
            // check would find it playing whatever the later request did.
            EventManager.Invoke(GameEvents.GAME_START); // the menu music of the start-up stops
            // The level must be set before the play events, because the test is about refusing a
            // start and not about silencing music that already runs.
            rig.Assets.MixerVolume.TurnAudio(MixerSettings.MUSIC_MIXER, savedMusic);
            EventManager.Invoke(GameEvents.PLAY_UI_SOUND);
            EventManager.Invoke(StadiumSoundEvent.PLAY_GENERAL_STADIUM);
            EventManager.Invoke(PlayerControlEvents.JUMP_IF_GROUNDED);
            Assert.Equal(musicPlays, rig.IsPooledPlaying("UIMusic"));
            Assert.Equal(musicPlays, rig.IsPooledPlaying("StadiumGeneral"));
            Assert.Equal(1, rig.Device.StartsOf("Jump"));
        }

        /// <summary>
        /// Runs the play event and the stop event as a pair, where the table's stop row starts the
        /// music directly.
        /// </summary>
        [Fact]
        public void The_menu_music_stops_at_kick_off()
        {
            EventManager.Invoke(GameEvents.PLAY_UI_SOUND);
            // Confirms that the music is running, so the final check can't pass merely because it
            // never began.
            Assert.True(rig.IsPooledPlaying("UIMusic"));
            EventManager.Invoke(GameEvents.GAME_START);
            Assert.False(rig.IsPooledPlaying("UIMusic"));
        }
    }
}
