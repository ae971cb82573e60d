/*
 * Maps each sound id to a recipe and renders it on request. Table holds the entries in order and
 * ById indexes them; Synthesize looks up the id, seeds a Dice from it, runs the recipe and
 * converts the track to samples at the recipe's peak. Nothing is rendered while the table is
 * built, since entries hold delegates. The private helpers cover sounds that need more than one
 * call to Recipes, Ambience or Music, and Mixed is the usual way to join two of them.
 */
using static DomeShot.Art.Sound.Recipes;

namespace DomeShot.Art.Sound
{
    /// <summary>
    /// Every sound of the game by slot name (the ids the sound table binds to events), plus "Crossbar", "BallBounce"
    /// and "MatchMusic". Effects peak at <see cref="EffectPeak"/>, ambiences lower and music lower still, so music
    /// sits under the effects; each clip's random source is seeded from its id.
    /// </summary>
    public sealed class SoundBank : ISoundSynth
    {
        /// <summary>
        /// Relative to effects, ambiences peak about 3.4 dB lower and music about 6.5 dB lower.
        /// Changing one of these shifts the whole group, because recipes refer to the constants and
        /// not to their own numbers.
        /// </summary>
        public const float EffectPeak = 0.89f;
        public const float AmbiencePeak = 0.6f;
        public const float MusicPeak = 0.42f;

        /// <summary>A crowd bed runs this long before it comes round again: longer than a minute, so no one hears it repeat.</summary>
        public const float CrowdBedSeconds = 64f;

        /// <summary>
        /// Make receives the Dice for one rendering and must return a track that nothing else holds
        /// on to. Peak is applied after Make returns, so a recipe doesn't need to control its final
        /// loudness. Loop merely labels the clip; it does not make the audio seamless.
        /// </summary>
        private sealed record Recipe(Func<Dice, Track> Make, float Peak = EffectPeak, bool Loop = false);

        /// <summary>
        /// Leaves the record's defaults in place: effect peak and no looping.
        /// </summary>
        private static Recipe Fx(Func<Dice, Track> make) => new(make);

        /// <summary>
        /// Takes the peak without a default, so each loop has to state its level. The delegate
        /// itself must return audio whose end meets its start, through Ambience.Loopify or a
        /// wrapping track as Music.Render does.
        /// </summary>
        private static Recipe Loop(Func<Dice, Track> make, float peak) => new(make, peak, true);

        /// <summary>
        /// Used by the female jump, where the male one uses Uh; the second number, 2300 against
        /// 800, gives a much brighter vowel.
        /// </summary>
        private static readonly (float, float)[] Ee = { (300, 2300) };

        /// <summary>
        /// Must stay above ById, which is built from it. In an entry, arguments are evaluated left
        /// to right and share one Dice, so swapping the two sounds in a Mixed call changes both
        /// when they draw random numbers. Repeat hands that same Dice on to its inner lambda as x.
        /// Timings often depend on track lengths: in Alarm the two beeps fill 0.22 + 0.22 = 0.44
        /// seconds, and the 0.46 interval keeps the repeats from overlapping.
        /// </summary>
        private static readonly List<(string Id, Recipe Recipe)> Table = new()
        {
            ("Jump", Fx(d => Mixed(d, Voice(d, 170, 1, 0.14f, 0, 0.2f, 0.15f, Uh), Whoosh(d, 0.2f, 600, 2500), 0.5f))),
            ("GetHit", Fx(d => Grunt(d, 130, 0.35f))),
            ("HitSound", Fx(d => Punch(d))),
            ("PlayerHitsTheBall", Fx(Kick)),
            ("StepForward", Fx(Step)),
            ("BallDoHit", Fx(Bounce)),
            ("BallInGates", Fx(d => Mixed(d, Whoosh(d, 0.45f, 900, 5000), Thud(d, 1.3f, 0.3f), 0.5f))),
            ("SoundOfGoal", Fx(d => Ambience.Cheer(d, 3.2f, true))),
            ("GoalInOurGates", Fx(d => Ambience.Cheer(d, 2.2f, false))),
            ("ShortWhistle", Fx(d => Whistle(d, (0f, 0.38f)))),
            ("EndGameWhistle", Fx(d => Whistle(d, (0f, 0.3f), (0.42f, 0.3f), (0.84f, 1.0f)))),
            ("SuperStrike", Fx(d => Mixed(d, Sweep(d, 200, 1200, 0.5f), Kick(d), 0.45f))),
            ("UIMusic", Loop(d => Music.Render(Music.Lobby, d), MusicPeak)),
            ("UITimerBeep", Fx(d => Beep(d, 880))),
            ("UIButtonClick", Fx(d => Click(d))),
            ("UIButtonClickGift", Fx(d => Jingle(d, new[] { 84, 88 }, 0.06f, 0.25f, false))),
            ("UIPopUpWindowOpen", Fx(d => Mixed(d, Whoosh(d, 0.2f, 500, 4000), Pop(d, 600), 0.15f))),
            ("TutorialTaskCompleted", Fx(d => Jingle(d, new[] { 72, 76, 79, 84 }))),
            ("TutorialObjectFocusing", Fx(d => Jingle(d, new[] { 88 }, 0.05f, 0.5f, false))),
            ("FatalityBombTicking", Fx(d => Repeat(d, x => Click(x, 2200, 0.03f), 6, 0.5f))),
            ("FatalityBurningBombWick", Loop(Wick, EffectPeak)),
            ("FatalityDetonationOff", Fx(d => Mixed(d, Click(d, 900, 0.05f), Whoosh(d, 0.6f, 2000, 800), 0.05f))),
            ("FatalityGrenadeBouncing", Fx(d => Repeat(d, x => Metal(x, 900, 0.15f), 4, 0.22f, 0.7f))),
            ("FatalityPullTheBombPin", Fx(d => Metal(d, 1500, 0.4f))),
            ("FatalitySoundOfScare", Fx(d => Scream(d, 200, 0.3f))),
            ("FatalityLaughOfVictory", Fx(d => Laugh(d, 150, 0.25f))),
            ("FatalityExplosion", Fx(d => Explosion(d, 1.8f))),
            ("FatalityBombTitle", Fx(d => Mixed(d, Thud(d, 0.8f, 0.6f), Brass(d, new[] { 55, 59, 62, 67 }), 0.05f))),
            ("CharacterDialogLevelUp", Fx(d => Jingle(d, new[] { 67, 72, 76, 79, 84 }, 0.07f, 0.8f))),
            ("GloryRoadReceivingTrophies", Fx(d => Coins(d, 10, 0.8f))),
            ("RewardPowerPoint", Fx(d => Sweep(d, 300, 1400, 0.8f, Wave.Triangle, 0.5f))),
            ("RewardShowReward", Fx(d => Jingle(d, new[] { 72, 76, 79, 84, 88 }, 0.07f, 0.9f))),
            ("StadiumStreet", Loop(d => Ambience.CrowdLoop(d, CrowdBedSeconds, 0.4f, 2f, t => t.Noise(0, 13f, 30, 160, 0.25f, 0.5f)), AmbiencePeak)),
            ("StadiumMetro", Loop(d => Ambience.CrowdLoop(d, CrowdBedSeconds, 0.45f, 2f, t => t.Noise(0, 13f, 20, 90, 0.4f, 0.5f)), AmbiencePeak)),
            ("StadiumChina", Loop(d => Ambience.CrowdLoop(d, CrowdBedSeconds, 0.4f, 2f, ChinaBells), AmbiencePeak)),
            ("BoxJump", Fx(d => Thud(d, 1.4f, 0.25f))),
            ("BoxOpen", Fx(d => Mixed(d, Creak(d), Jingle(d, new[] { 79, 84, 88, 91 }, 0.06f, 0.7f), 0.25f))),
            ("VSOpenSound", Fx(d => Whoosh(d, 0.5f, 300, 5000))),
            ("VSCompleteSound", Fx(d => Mixed(d, Thud(d, 0.9f, 0.5f), Metal(d, 400, 0.8f), 0f))),
            ("VSChangeSound", Fx(d => Click(d, 1800, 0.04f))),
            ("StadiumGeneral", Loop(d => Ambience.CrowdLoop(d, CrowdBedSeconds, 0.5f, 3f), AmbiencePeak)),
            ("DebriefingWin", Fx(d => Jingle(d, new[] { 60, 64, 67, 72, 76, 79, 84 }, 0.09f, 1.1f))),
            ("DebriefingDraw", Fx(d => Jingle(d, new[] { 67, 72, 67, 72 }, 0.14f, 0.6f, false))),
            ("DebriefingLose", Fx(d => Jingle(d, new[] { 67, 63, 60, 55 }, 0.2f, 0.9f, false))),
            ("StoreBoosterOpen", Fx(d => Sweep(d, 300, 900, 0.25f, Wave.Triangle, 0.2f))),
            ("StoreBoosterClose", Fx(d => Sweep(d, 900, 300, 0.25f, Wave.Triangle, 0.2f))),
            ("BoxShowItemFinal", Fx(d => Mixed(d, Jingle(d, new[] { 72, 79, 84, 88, 91 }, 0.06f, 1.1f), Whoosh(d, 0.3f, 1000, 8000), 0f))),
            ("UIButtonBooster", Fx(d => Mixed(d, Click(d, 1100), Pop(d, 700), 0.03f))),
            ("UIButtonFatality", Fx(d => Mixed(d, Click(d, 700), Thud(d, 0.7f, 0.25f), 0f))),
            ("DebriefingCoinSplash", Fx(d => Coins(d, 14, 0.6f))),
            ("UIButtonBoosterActivity", Fx(d => Sweep(d, 500, 1000, 0.15f, Wave.Triangle, 0.3f))),
            ("GloryRoadBarPoint", Fx(d => Jingle(d, new[] { 84 }, 0.05f, 0.25f, false))),
            ("GloryRoadGetReward", Fx(d => Jingle(d, new[] { 72, 76, 79, 83, 86 }, 0.08f, 0.9f))),
            ("TrainPass", Fx(d => Train(d, 4.5f))),
            ("TrainPassSecond", Fx(d => Train(d, 3.5f))),
            ("BoosterRocketActive", Fx(d => Mixed(d, Whoosh(d, 1.0f, 300, 2500), Sweep(d, 150, 600, 0.9f, Wave.Saw, 0f), 0f))),
            ("BoosterRocketExplode", Fx(d => Explosion(d, 1.4f))),
            ("BoosterMolotovExp", Fx(d => Mixed(d, Glass(d), Explosion(d, 1.2f), 0.05f))),
            ("BoosterMagnet", Fx(d => Electric(d, 0.6f))),
            ("BoosterSpikyBallActive", Fx(d => Repeat(d, x => Metal(x, 700, 0.25f), 3, 0.08f, 0.8f))),
            ("BoosterElectricShockOnPlayer", Fx(d => Electric(d, 0.9f))),
            ("GetHitFemale", Fx(d => Grunt(d, 300, 0.15f))),
            ("JumpFemale", Fx(d => Mixed(d, Voice(d, 330, 1, 0.13f, 0, 0.2f, 0.05f, Ee), Whoosh(d, 0.2f, 600, 2500), 0.5f))),
            ("FatalityLaughOfVictoryFemale", Fx(d => Laugh(d, 330, 0.05f))),
            ("FatalitySoundOfScareFemale", Fx(d => Scream(d, 420, 0.1f))),
            ("BoosterBiggerPlayer", Fx(d => Sweep(d, 110, 440, 0.7f))),
            ("BoosterBiggerGate", Fx(d => Sweep(d, 220, 880, 0.6f))),
            ("BoosterCloneBall", Fx(d => Repeat(d, x => Pop(x, 500), 3, 0.1f, 0.9f))),
            ("BoosterCloneGoalkeeper", Fx(d => Mixed(d, Sweep(d, 300, 900, 0.5f), Pop(d, 600), 0.4f))),
            ("BoosterSmallGate", Fx(d => Sweep(d, 880, 220, 0.6f))),
            ("BoosterInvisiblePlayer", Fx(d => Sweep(d, 600, 2400, 0.7f, Wave.Sine, 0.8f))),
            ("BoosterSmallPlayer", Fx(d => Sweep(d, 660, 220, 0.5f, Wave.Square))),
            ("BoosterSwapPlayer", Fx(d => Mixed(d, Sweep(d, 300, 900, 0.25f), Sweep(d, 900, 300, 0.25f), 0.25f))),
            ("BoosterBigBall", Fx(d => Mixed(d, Sweep(d, 150, 500, 0.5f), Bounce(d), 0.45f))),
            ("BoosterInvisibleBall", Fx(d => Sweep(d, 800, 3000, 0.5f, Wave.Sine, 0.9f))),
            ("BoosterSmallBall", Fx(d => Sweep(d, 900, 400, 0.4f, Wave.Triangle))),
            ("TokenCoinSplash", Fx(d => Coins(d, 8, 0.5f))),
            ("SuperSpellHummer", Fx(d => Mixed(d, Whoosh(d, 0.4f, 300, 1500), Metal(d, 300, 0.6f), 0.38f))),
            ("SuperSpellSuperStat", Fx(d => Mixed(d, Sweep(d, 220, 880, 0.6f), Jingle(d, new[] { 79, 84 }, 0.06f, 0.4f, false), 0.5f))),
            ("SuperSpellNightmare", Fx(Spooky)),
            ("ShowOffer", Fx(d => Mixed(d, Whoosh(d, 0.3f, 500, 5000), Jingle(d, new[] { 84, 91 }, 0.06f, 0.5f, false), 0.2f))),
            ("ShowOfferCard", Fx(d => Mixed(d, Whoosh(d, 0.15f, 800, 4000), Click(d, 1200, 0.03f), 0.12f))),
            ("ShowOfferPrice", Fx(d => Jingle(d, new[] { 88 }, 0.05f, 0.6f, false))),
            ("ShowOfferSale", Fx(d => Mixed(d, Coins(d, 5, 0.2f), Jingle(d, new[] { 76, 84 }, 0.08f, 0.5f, false), 0f))),
            ("UntouchActivate", Fx(d => Sweep(d, 400, 800, 0.6f, Wave.Sine, 0.6f))),
            ("ToChallenge", Fx(d => Brass(d, new[] { 60, 67, 72 }))),
            ("SophieSuperHit", Fx(d => Mixed(d, Voice(d, 360, 1, 0.2f, 0, 0.3f, 0.05f, Ah), Punch(d, 1.2f), 0.1f))),
            ("SophieSuperHitThrow", Fx(d => Mixed(d, Voice(d, 380, 1, 0.15f, 0, 0.2f, 0.05f, Ah), Whoosh(d, 0.4f, 500, 4000), 0.05f))),
            ("SuperLeon", Fx(d => Mixed(d, Scream(d, 110, 0.7f), Thud(d, 0.8f, 0.5f), 0f))),
            ("SuperBrunoHit", Fx(d => Mixed(d, Grunt(d, 90, 0.6f), Punch(d, 0.8f), 0f))),
            ("SuperBrunoStrike", Fx(d => Mixed(d, Whoosh(d, 0.4f, 300, 2000), Explosion(d, 0.8f), 0.3f))),
            ("SuperBladeHit", Fx(d => Mixed(d, Whoosh(d, 0.2f, 1500, 8000), Metal(d, 1800, 0.3f), 0.15f))),
            ("SuperTowerBossBlock", Fx(d => Metal(d, 260, 1.0f))),
            ("SuperStartElectrick", Fx(d => Mixed(d, Sweep(d, 100, 600, 0.4f, Wave.Saw, 0f), Electric(d, 0.6f), 0.2f))),
            ("SkillUp", Fx(d => Jingle(d, new[] { 72, 76, 79 }, 0.06f, 0.5f))),
            ("SkillDown", Fx(d => Sweep(d, 600, 200, 0.9f, Wave.Triangle, 0f))),
            ("Missclick", Fx(d => Buzz(d, 140, 0.15f))),
            ("StoryManVoice", Fx(d => Voice(d, 135, 6, 0.1f, 0.04f, 0.1f, 0.2f, Talk))),
            ("StoryBrunoVoice", Fx(d => Voice(d, 90, 5, 0.13f, 0.05f, -0.1f, 0.6f, Talk))),
            ("TowerUnblockEnemy", Fx(d => Mixed(d, Metal(d, 500, 0.3f), Click(d, 600, 0.08f), 0.1f))),
            ("LobbyChest", Fx(d => Mixed(d, Thud(d, 1.2f, 0.3f), Jingle(d, new[] { 84, 88 }, 0.05f, 0.4f, false), 0.1f))),
            ("BrunoScary", Fx(d => Scream(d, 85, 0.8f))),
            ("BrunoLaugh", Fx(d => Laugh(d, 95, 0.6f))),
            ("BrunoJump", Fx(d => Mixed(d, Voice(d, 95, 1, 0.16f, 0, 0.1f, 0.6f, Uh), Thud(d, 0.7f, 0.3f), 0.1f))),
            ("BrunoHit", Fx(d => Grunt(d, 85, 0.7f))),
            ("AnimationBoosterGetSet", Fx(d => Pop(d, 700))),
            ("AnimatonBoosterMove", Fx(d => Whoosh(d, 0.25f, 600, 3000))),
            ("AniamtionFallTouch", Fx(d => Thud(d, 0.9f, 0.4f))),
            ("SaluteDebriefing", Fx(d => Repeat(d, x => Mixed(x, Pop(x, 300), Coins(x, 6, 0.3f), 0.05f), 3, 0.35f, 0.85f))),
            ("BuyShopItemSound", Fx(d => Mixed(d, Coins(d, 4, 0.12f), Jingle(d, new[] { 79, 84 }, 0.07f, 0.5f, false), 0.05f))),
            ("DialogTheme", Loop(d => Music.Render(Music.Dialog, d), MusicPeak)),
            ("WinCount", Fx(d => Repeat(d, x => Click(x, 2000, 0.03f), 8, 0.07f))),
            ("StoryLeonVoice", Fx(d => Voice(d, 120, 5, 0.12f, 0.05f, 0f, 0.45f, Talk))),
            ("RouletteClick", Fx(d => Click(d, 2400, 0.025f))),
            ("PlayerStun", Fx(d => Jingle(d, new[] { 84, 88, 84, 88 }, 0.09f, 0.25f, false))),
            ("LeagueInfoFirstItem", Fx(d => Jingle(d, new[] { 72 }, 0.05f, 0.4f, false))),
            ("LeagueInfoSecondItem", Fx(d => Jingle(d, new[] { 76 }, 0.05f, 0.4f, false))),
            ("LeagueInfoThirdItem", Fx(d => Jingle(d, new[] { 79 }, 0.05f, 0.5f, false))),
            ("LeonHit", Fx(d => Grunt(d, 115, 0.5f))),
            ("GloryRoadNewAchievement", Fx(d => Mixed(d, Brass(d, new[] { 60, 64, 67, 72 }), Jingle(d, new[] { 84, 88, 91 }, 0.07f, 0.8f), 0.3f))),
            ("BladesThrow", Fx(d => Repeat(d, x => Whoosh(x, 0.18f, 1500, 7000), 3, 0.1f, 0.9f))),
            ("GatesTeleport", Fx(d => Mixed(d, Sweep(d, 1200, 200, 0.4f, Wave.Sine, 0.5f), Sweep(d, 200, 1200, 0.4f, Wave.Sine, 0.5f), 0.35f))),
            ("ReceivingCurrency", Fx(d => Coins(d, 12, 1.0f))),
            ("StorySophieVoice", Fx(d => Voice(d, 300, 6, 0.09f, 0.04f, 0.15f, 0.05f, Talk))),
            ("NightmareBalls", Fx(Spooky)),
            ("GrenadesFall", Fx(d => Mixed(d, Sweep(d, 1800, 500, 0.8f, Wave.Sine, 0f), Repeat(d, x => Thud(x, 1f, 0.3f), 3, 0.15f, 0.8f), 0.8f))),
            ("Alarm", Fx(d => Repeat(d, x => Mixed(x, Beep(x, 950, 0.2f), Beep(x, 700, 0.2f), 0.22f), 3, 0.46f))),
            ("ElectricGates", Fx(d => Electric(d, 1.0f))),
            ("UnblockBoss", Fx(d => Mixed(d, Metal(d, 110, 1.6f), Thud(d, 0.6f, 0.8f), 0f))),
            ("FrankSuperKick", Fx(d => Mixed(d, Voice(d, 120, 1, 0.2f, 0, 0.3f, 0.4f, Ah), Kick(d), 0.12f))),
            ("CrazyStoryVoice", Fx(d => Voice(d, 220, 7, 0.08f, 0.03f, 0.6f, 0.2f, Talk))),
            ("PhraseBubble", Fx(d => Pop(d, 800))),
            ("RouletteStart", Fx(d => Mixed(d, Whoosh(d, 0.6f, 400, 3000), Repeat(d, x => Click(x, 2400, 0.02f), 10, 0.05f), 0f))),
            ("LeonScary", Fx(d => Scream(d, 105, 0.65f))),
            ("LeonLaugh", Fx(d => Laugh(d, 120, 0.45f))),
            ("SkillDownEnd", Fx(d => Jingle(d, new[] { 67, 60 }, 0.12f, 0.4f, false))),

            ("Crossbar", Fx(Crossbar)),
            ("BallBounce", Fx(Bounce)),
            ("MatchMusic", Loop(d => Music.Render(Music.Match, d), MusicPeak)),
        };

        /// <summary>
        /// Static fields are initialised from top to bottom, so this has to come after Table;
        /// placed above it, BuildIndex would loop over null.
        /// </summary>
        private static readonly Dictionary<string, Recipe> ById = BuildIndex();

        private static Dictionary<string, Recipe> BuildIndex()
        {
            // Ordinal comparison makes ids case-sensitive: "jump" doesn't find "Jump".
            var map = new Dictionary<string, Recipe>(StringComparer.Ordinal);
            // Assigning through the indexer lets a repeated id replace the earlier recipe without
            // an exception, while Ids would still list both entries.
            foreach (var (id, recipe) in Table) map[id] = recipe;
            return map;
        }

        /// <summary>
        /// Yields the ids in table order and reads the table again on each enumeration, without
        /// rendering anything.
        /// </summary>
        public IEnumerable<string> Ids => Table.Select(t => t.Id);

        /// <summary>The peak a clip is normalised to (effects, ambiences and music differ).</summary>
        public static float TargetPeak(string id) => ById.TryGetValue(id, out var r) ? r.Peak : EffectPeak;

        /// <summary>
        /// An unknown id counts as not looping, just as TargetPeak falls back to the effect peak
        /// for it. Of the three lookups, Synthesize alone throws.
        /// </summary>
        public static bool IsLoop(string id) => ById.TryGetValue(id, out var r) && r.Loop;

        /// <summary>
        /// Renders from scratch on each call and keeps no copy, so a caller that plays a clip often
        /// should hold on to the result. The crowd beds are the heaviest, at 65 seconds of audio
        /// before the fold.
        /// </summary>
        public SoundClip Synthesize(string id)
        {
            // Fails before any rendering starts, with the id in the message, so a misspelt slot
            // shows up at once instead of as silence.
            if (!ById.TryGetValue(id, out var recipe)) throw new KeyNotFoundException("No sound " + id);
            // The id is the only input to the seed, so renaming an entry changes its random
            // details even when the recipe stays the same. Likewise BallDoHit and BallBounce share
            // Bounce but get a Dice each.
            var track = recipe.Make(Dice.For(id));
            // Every clip is mono at Track.Rate. The peak is passed in here, at the last step, so
            // gains inside a recipe mainly set the balance between its layers.
            return new SoundClip { Id = id, SampleRate = Track.Rate, Channels = 1, Samples = track.ToPcm(recipe.Peak), Loop = recipe.Loop };
        }

        /// <summary>
        /// Joins two finished tracks, with b starting at bAt seconds, both at full gain. The inputs
        /// are copied into a new track and left unchanged. bAt must not be negative, because Mix
        /// would then write before the start of this non-wrapping buffer.
        /// </summary>
        private static Track Mixed(Dice d, Track a, Track b, float bAt)
        {
            // Long enough for whichever ends later: in SuperStrike the sweep ends at 0.65 seconds
            // and the kick at 0.45 + 0.32 = 0.77, so the track lasts 0.77 and the kick keeps its
            // tail.
            var t = new Track(Math.Max(a.Seconds, bAt + b.Seconds), d);
            Mix(t, a, 0f, 1f);
            Mix(t, b, bAt, 1f);
            return t;
        }

        /// <summary>
        /// Plays the chord's MIDI notes together as saw tones, unlike Jingle, which spreads them
        /// out. The gain per note is fixed, so more notes give a louder sum before the peak is
        /// applied.
        /// </summary>
        private static Track Brass(Dice d, int[] chord)
        {
            var t = new Track(0.9f, d);
            foreach (var n in chord)
            {
                float f = Hz(n);
                // Each note slides up into pitch from 2% below, so a 440 Hz note starts near 431;
                // the scoop is what suggests a horn section.
                t.Tone(0, 0.8f, f * 0.98f, f, Wave.Saw, 0.22f, 0.03f, 0.7f, 5f, 0.1f, 0.7f);
            }

            return t;
        }

        /// <summary>
        /// Builds a burning fuse as a steady hiss with random crackles, then folds it into a 2.5
        /// second loop.
        /// </summary>
        private static Track Wick(Dice d)
        {
            var raw = new Track(3f, d);
            raw.Noise(0, 3f, 2500, 9000, 0.35f, 0.05f);
            // Starts stay below 2.9 seconds, so each 12 ms crackle ends inside the 3 second
            // buffer. Forty of them make about 14 a second.
            for (int i = 0; i < 40; i++) raw.Noise(d.Float() * 2.9f, 0.012f, 1500, 8000, 0.9f, 0.0005f, 0.01f);
            // The fold reads 2.5 + 0.4 = 2.9 seconds of the raw track, which leaves 0.1 to spare.
            // Raising the loop or fade length means lengthening raw as well, or the end of the
            // blend would be skipped.
            return Ambience.Loopify(raw, 2.5f, 0.4f);
        }

        /// <summary>
        /// One low saw tone sinking from 220 to 160 Hz stands for the lid. BoxOpen starts its
        /// jingle 0.25 seconds in, while the creak is still sounding.
        /// </summary>
        private static Track Creak(Dice d)
        {
            var t = new Track(0.4f, d);
            t.Tone(0, 0.35f, 220, 160, Wave.Saw, 0.3f, 0.02f, 0f, 38f, 1.2f, 0.6f);
            return t;
        }

        private static Track Spooky(Dice d)
        {
            var t = new Track(1.4f, d);
            // This voice and the next start about a minor third apart (392 / 330 is 1.19) and
            // drift to a slightly narrower 1.17 as both sink, which sours the interval.
            t.Tone(0, 1.3f, 330, 300, Wave.Sine, 0.5f, 0.2f, 0f, 6f, 0.8f);
            t.Tone(0, 1.3f, 392, 350, Wave.Sine, 0.4f, 0.25f, 0f, 5f, 0.8f);
            t.Noise(0, 1.3f, 200, 1200, 0.3f, 0.3f, 1.2f);
            // Comes last so the echo covers both voices and the noise.
            t.Echo(0.18f, 0.4f, 0.4f);
            return t;
        }

        /// <summary>
        /// Passed to Ambience.CrowdLoop as its extra layer, so it works on the raw 65 second crowd
        /// before the fold. It adds to the track in place and takes its random notes from the
        /// track's own Dice, after the crowd's draws.
        /// </summary>
        private static void ChinaBells(Track t)
        {
            // A five-note scale, so neighbouring bells sound well together in whatever order they
            // are drawn.
            int[] penta = { 72, 74, 76, 79, 81 };
            // Strikes every 1.5 seconds from 0.5 and stops 1.5 short of the end: on a 65 second
            // track the last of 42 bells falls at 62 seconds, and its 1.2 second decay is over
            // before the final second that the loop blends into its start.
            for (float at = 0.5f; at < t.Seconds - 1.5f; at += 1.5f)
                t.Bell(at, Hz(penta[t.Dice.Int(penta.Length)]), new[] { 1f, 2.01f, 3.2f }, 0.12f, 1.2f);
            // One deep, long strike per loop, placed after the first second so that the loop's
            // fade-in doesn't soften its attack.
            t.Bell(2f, Hz(43), new[] { 1f, 1.5f, 2.7f, 4.1f }, 0.3f, 3.5f);
        }
    }
}
