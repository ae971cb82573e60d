// Generated file: the event names of the bus, one static class per area.
// A value is the class name followed by the member name, except for the few constants whose value
// is shared with another area (they are the keys both sides already use).

namespace configs.Constants
{
    /// <summary>
    /// Keys for EventManager and EventManager&lt;T&gt;, whose tables compare names ordinally: a
    /// raise reaches a listener only when both use the same characters. Constants are copied into
    /// the calling code when it is compiled, so after a value changes, each assembly that uses it
    /// must be built again, or its raises and listeners part ways.
    /// </summary>
    public static class AdsEvents
    {
        public const string ADS_INITIALIZE = "AdsEventsADS_INITIALIZE";
        public const string CHANGE_BANNER_CANVAS_LAYER = "AdsEventsCHANGE_BANNER_CANVAS_LAYER";
        public const string ENABLE_BANNER_AFTER_FIVE_MATCH = "AdsEventsENABLE_BANNER_AFTER_FIVE_MATCH";
        /// <summary>
        /// The bus compares letter for letter, so a key typed by hand instead of taken from here
        /// must repeat BOUGTH as it stands.
        /// </summary>
        public const string GEMS_BOUGTH = "AdsEventsGEMS_BOUGTH";
        public const string IN_APP_NO_ADS_OFFER_BOUGHT = "AdsEventsIN_APP_NO_ADS_OFFER_BOUGHT";
        public const string InitAds = "AdsEventsInitAds";
        public const string LOAD_ADS_AFTER_TUTORIAL = "AdsEventsLOAD_ADS_AFTER_TUTORIAL";
        public const string ON_BUY_NO_ADS = "AdsEventsON_BUY_NO_ADS";
        /// <summary>
        /// SHOW_NO_ADS_OFFER_IN_TOWER starts with this whole key, but the lookup takes full names
        /// only, so raising that one calls nobody who listens here.
        /// </summary>
        public const string SHOW_NO_ADS_OFFER = "AdsEventsSHOW_NO_ADS_OFFER";
        public const string SHOW_NO_ADS_OFFER_IN_TOWER = "AdsEventsSHOW_NO_ADS_OFFER_IN_TOWER";
        public const string SWITCH_BANNER = "AdsEventsSWITCH_BANNER";
        public const string UPDATE_FATALITY_ADS_REWARD_TIMER = "AdsEventsUPDATE_FATALITY_ADS_REWARD_TIMER";
    }

    /// <summary>
    /// Showing and hiding a window are separate keys, not one key with a flag. An object that
    /// follows both adds a listener under each name and must remove both, since RemoveListener
    /// clears one name at a time.
    /// </summary>
    public static class AnimationEvents
    {
        public const string BOT_ATTACK = "AnimationEventsBOT_ATTACK";
        public const string BOX_CHANGE = "AnimationEventsBOX_CHANGE";
        public const string HIDE_WINDOW_ANIMATION = "AnimationEventsHIDE_WINDOW_ANIMATION";
        public const string MOVE_TO_POINT_ANIMATION = "AnimationEventsMOVE_TO_POINT_ANIMATION";
        public const string OBJECTS_MOVING_YET = "AnimationEventsOBJECTS_MOVING_YET";
        public const string ON_CLOSE_BOOST_WINDOW = "AnimationEventsON_CLOSE_BOOST_WINDOW";
        public const string SET_BOOST_POOLABLE_PARENT = "AnimationEventsSET_BOOST_POOLABLE_PARENT";
        public const string SHOW_WINDOW_ANIMATION = "AnimationEventsSHOW_WINDOW_ANIMATION";
    }

    /// <summary>
    /// The class name is singular and so is the prefix: LOBBY_CHEST is
    /// "AnimationSoundEventLOBBY_CHEST". A key built by hand with "Events" is a different one, and
    /// a raise of a name without listeners returns without a word.
    /// </summary>
    public static class AnimationSoundEvent
    {
        public const string ANIMATION_BOOSTER_GET_SET = "AnimationSoundEventANIMATION_BOOSTER_GET_SET";
        public const string ANIMATION_BOOSTER_MOVE = "AnimationSoundEventANIMATION_BOOSTER_MOVE";
        public const string ANIMATION_FALL_TOUCH = "AnimationSoundEventANIMATION_FALL_TOUCH";
        public const string ANIMATION_LEAGUE_INFO_FIRST = "AnimationSoundEventANIMATION_LEAGUE_INFO_FIRST";
        public const string ANIMATION_LEAGUE_INFO_SECOND = "AnimationSoundEventANIMATION_LEAGUE_INFO_SECOND";
        public const string ANIMATION_LEAGUE_INFO_THIRD = "AnimationSoundEventANIMATION_LEAGUE_INFO_THIRD";
        public const string LOBBY_CHEST = "AnimationSoundEventLOBBY_CHEST";
        public const string SALUTE_DEBRIEFING = "AnimationSoundEventSALUTE_DEBRIEFING";
    }

    /// <summary>
    /// The prefix tells which class a constant lives in, not what it is about: names for box
    /// sounds, the end of a match and booster buttons stand here too. To find who uses an event,
    /// search for the constant rather than for the area.
    /// </summary>
    public static class BackButtonEvents
    {
        public const string ACTIVE_BOOST_NOTIFIER_SET_UP = "BackButtonEventsACTIVE_BOOST_NOTIFIER_SET_UP";
        public const string AI_SPELL_USE_ACTIVE = "BackButtonEventsAI_SPELL_USE_ACTIVE";
        public const string BACK_BUTTON_CLICK = "BackButtonEventsBACK_BUTTON_CLICK";
        /// <summary>
        /// Its place before BACK_BUTTON_CLICK comes only from the order in which the two are
        /// raised; the bus knows no before or after between names.
        /// </summary>
        public const string BEFORE_BACK_BUTTON_CLICK = "BackButtonEventsBEFORE_BACK_BUTTON_CLICK";
        public const string BOX_JUMP_SOUND = "BackButtonEventsBOX_JUMP_SOUND";
        public const string BOX_OPEN_SOUND = "BackButtonEventsBOX_OPEN_SOUND";
        public const string BOX_SHOW_ITEM_FINAL = "BackButtonEventsBOX_SHOW_ITEM_FINAL";
        public const string CHECK_PRESS_CONTROL_BUTTONS = "BackButtonEventsCHECK_PRESS_CONTROL_BUTTONS";
        public const string ENABLE_GAME_CONTROL_BUTTONS = "BackButtonEventsENABLE_GAME_CONTROL_BUTTONS";
        public const string MATCH_END_EVENT = "BackButtonEventsMATCH_END_EVENT";
        public const string ON_ACTIVITY_BOOSTER_UI_BUTTON_CLICK = "BackButtonEventsON_ACTIVITY_BOOSTER_UI_BUTTON_CLICK";
        /// <summary>
        /// Not a wildcard. The bus has no groups of names, so raising
        /// ON_BUY_BOOSTER_UI_BUTTON_CLICK or ON_ACTIVITY_BOOSTER_UI_BUTTON_CLICK calls the
        /// listeners of this name only if this name is raised as well.
        /// </summary>
        public const string ON_ANY_UI_BUTTON_CLICK = "BackButtonEventsON_ANY_UI_BUTTON_CLICK";
        public const string ON_ANY_UI_BUTTON_CLICK_GIFT = "BackButtonEventsON_ANY_UI_BUTTON_CLICK_GIFT";
        public const string ON_BUY_BOOSTER_UI_BUTTON_CLICK = "BackButtonEventsON_BUY_BOOSTER_UI_BUTTON_CLICK";
        /// <summary>
        /// The doubled ON_ON_ is in both the identifier and the value, so the usual rule of class
        /// name plus member name holds here too.
        /// </summary>
        public const string ON_ON_FATALITY_UI_BUTTON_CLICK = "BackButtonEventsON_ON_FATALITY_UI_BUTTON_CLICK";
        public const string ON_WINDOW_OPEN = "BackButtonEventsON_WINDOW_OPEN";
        public const string SETUP_BANNER_ACTIVE = "BackButtonEventsSETUP_BANNER_ACTIVE";
        public const string UPDATE_GLORY_ROAD_BUTTON_VALUES = "BackButtonEventsUPDATE_GLORY_ROAD_BUTTON_VALUES";
    }

    /// <summary>
    /// The three respawn keys differ only in their endings, and each has its own listener list.
    /// RESPAWN_BALL raised with a position does not fall through to RESPAWN_BALL_ON_POSITION or
    /// RESPAWN_BALL_TO_POSITION, so the raiser has to pick the very name the receiver added.
    /// </summary>
    public static class BallManipulationEvents
    {
        public const string ADD_VERTICAL_VELOCITY = "BallManipulationEventsADD_VERTICAL_VELOCITY";
        public const string RESPAWN_BALL = "BallManipulationEventsRESPAWN_BALL";
        public const string RESPAWN_BALL_ON_POSITION = "BallManipulationEventsRESPAWN_BALL_ON_POSITION";
        public const string RESPAWN_BALL_TO_POSITION = "BallManipulationEventsRESPAWN_BALL_TO_POSITION";
        public const string SQUASH_BALL_EVENT = "BallManipulationEventsSQUASH_BALL_EVENT";
        public const string STOP_BALL_MOVEMENT = "BallManipulationEventsSTOP_BALL_MOVEMENT";
    }

    /// <summary>
    /// Listeners are Action or Action&lt;T&gt; and return nothing, so a request such as
    /// GET_BOOST_CONTROLLER can be answered only through an object in its payload or by a further
    /// event.
    /// </summary>
    public static class BoostEvents
    {
        public const string CALL_BOOST_CONTROLLER = "BoostEventsCALL_BOOST_CONTROLLER";
        public const string DISABLE_ACCURATE_SHOT = "BoostEventsDISABLE_ACCURATE_SHOT";
        public const string GET_BOOST_CONTROLLER = "BoostEventsGET_BOOST_CONTROLLER";
    }

    /// <summary>
    /// The four values begin with ModificatorEvents instead of the class name: SET_NORMAL_GATES is
    /// "ModificatorEventsSET_NORMAL_GATES". ModificatorEvents and ModificatorSounds use the same
    /// prefix but have none of these four endings, so the keys stay distinct.
    /// </summary>
    public static class BoostModifiers
    {
        public const string REDUCE_GATES_ON_START = "ModificatorEventsREDUCE_GATES_ON_START";
        public const string SET_NORMAL_GATES = "ModificatorEventsSET_NORMAL_GATES";
        public const string STOP_BIG_GATES_MODIFIER = "ModificatorEventsSTOP_BIG_GATES_MODIFIER";
        public const string STOP_LOW_GATES_MODIFIER = "ModificatorEventsSTOP_LOW_GATES_MODIFIER";
    }

    /// <summary>
    /// SELECTED is the full key "BoostPurchaseEventsSELECTED". BOOST_CONTROLLER_SELECTED ends in
    /// the same word and DESELECTED contains it, yet neither reaches its listeners, because keys
    /// are compared whole.
    /// </summary>
    public static class BoostPurchaseEvents
    {
        public const string BOOST_CONTROLLER_SELECTED = "BoostPurchaseEventsBOOST_CONTROLLER_SELECTED";
        public const string BOOST_SCALED = "BoostPurchaseEventsBOOST_SCALED";
        public const string DESELECTED = "BoostPurchaseEventsDESELECTED";
        public const string PLAY_BUY_ANIMATION = "BoostPurchaseEventsPLAY_BUY_ANIMATION";
        public const string SCROLL_TO_BOOST = "BoostPurchaseEventsSCROLL_TO_BOOST";
        public const string SELECTED = "BoostPurchaseEventsSELECTED";
        public const string SHOW_NO_MANY_WINDOW = "BoostPurchaseEventsSHOW_NO_MANY_WINDOW";
        public const string STATUS_CHANGED = "BoostPurchaseEventsSTATUS_CHANGED";
    }

    /// <summary>
    /// Each name ends in START, and no stop key stands beside them. One method added under several
    /// of these names is stored once per name, so it takes one RemoveListener call for each to
    /// silence it.
    /// </summary>
    public static class BoostSoundEvent
    {
        public const string BIG_BALL_START = "BoostSoundEventBIG_BALL_START";
        public const string BIG_GATE_START = "BoostSoundEventBIG_GATE_START";
        public const string BIG_PLAYER_START = "BoostSoundEventBIG_PLAYER_START";
        public const string CLONE_BALL_START = "BoostSoundEventCLONE_BALL_START";
        public const string CLONE_GOALKEEPER_START = "BoostSoundEventCLONE_GOALKEEPER_START";
        public const string INVISIBLE_BALL_START = "BoostSoundEventINVISIBLE_BALL_START";
        public const string INVISIBLE_PLAYER_START = "BoostSoundEventINVISIBLE_PLAYER_START";
        public const string SMALL_BALL_START = "BoostSoundEventSMALL_BALL_START";
        public const string SMALL_GATE_START = "BoostSoundEventSMALL_GATE_START";
        public const string SMALL_PLAYER_START = "BoostSoundEventSMALL_PLAYER_START";
        public const string SWAP_START = "BoostSoundEventSWAP_START";
    }

    /// <summary>
    /// Invoke runs its listeners to the end before it returns. Raised ahead of the shot,
    /// BEFORE_BOT_SHOT therefore lets listeners change things that the raiser's next line already
    /// sees.
    /// </summary>
    public static class BotControlsEvents
    {
        public const string ADD_BOT_BUTTON = "BotControlsEventsADD_BOT_BUTTON";
        public const string BEFORE_BOT_SHOT = "BotControlsEventsBEFORE_BOT_SHOT";
        public const string ON_BOT_HIGH_SHOT = "BotControlsEventsON_BOT_HIGH_SHOT";
        public const string ON_TRYING_JUMP_OVER_THE_BALL = "BotControlsEventsON_TRYING_JUMP_OVER_THE_BALL";
        public const string REMOVE_BOT_BUTTON = "BotControlsEventsREMOVE_BOT_BUTTON";
    }

    /// <summary>
    /// Eight zones for LOWER and the same eight for UPPER make sixteen keys, so a zone added to one
    /// half needs a twin in the other to keep the set even. Mind the word order: corners read
    /// BOT_LEFT or TOP_RIGHT, while the sides read LEFT_MID and RIGHT_MID.
    /// </summary>
    public static class BotInteractionZonesChangeEvents
    {
        public const string CHANGE_LOWER_BOT_ANGLE = "BotInteractionZonesChangeEventsCHANGE_LOWER_BOT_ANGLE";
        public const string CHANGE_LOWER_BOT_LEFT_ANGLE = "BotInteractionZonesChangeEventsCHANGE_LOWER_BOT_LEFT_ANGLE";
        public const string CHANGE_LOWER_BOT_RIGHT_ANGLE = "BotInteractionZonesChangeEventsCHANGE_LOWER_BOT_RIGHT_ANGLE";
        public const string CHANGE_LOWER_LEFT_MID_ANGLE = "BotInteractionZonesChangeEventsCHANGE_LOWER_LEFT_MID_ANGLE";
        public const string CHANGE_LOWER_RIGHT_MID_ANGLE = "BotInteractionZonesChangeEventsCHANGE_LOWER_RIGHT_MID_ANGLE";
        public const string CHANGE_LOWER_TOP_ANGLE = "BotInteractionZonesChangeEventsCHANGE_LOWER_TOP_ANGLE";
        public const string CHANGE_LOWER_TOP_LEFT_ANGLE = "BotInteractionZonesChangeEventsCHANGE_LOWER_TOP_LEFT_ANGLE";
        public const string CHANGE_LOWER_TOP_RIGHT_ANGLE = "BotInteractionZonesChangeEventsCHANGE_LOWER_TOP_RIGHT_ANGLE";
        public const string CHANGE_UPPER_BOT_ANGLE = "BotInteractionZonesChangeEventsCHANGE_UPPER_BOT_ANGLE";
        public const string CHANGE_UPPER_BOT_LEFT_ANGLE = "BotInteractionZonesChangeEventsCHANGE_UPPER_BOT_LEFT_ANGLE";
        public const string CHANGE_UPPER_BOT_RIGHT_ANGLE = "BotInteractionZonesChangeEventsCHANGE_UPPER_BOT_RIGHT_ANGLE";
        public const string CHANGE_UPPER_LEFT_MID_ANGLE = "BotInteractionZonesChangeEventsCHANGE_UPPER_LEFT_MID_ANGLE";
        public const string CHANGE_UPPER_RIGHT_MID_ANGLE = "BotInteractionZonesChangeEventsCHANGE_UPPER_RIGHT_MID_ANGLE";
        public const string CHANGE_UPPER_TOP_ANGLE = "BotInteractionZonesChangeEventsCHANGE_UPPER_TOP_ANGLE";
        public const string CHANGE_UPPER_TOP_LEFT_ANGLE = "BotInteractionZonesChangeEventsCHANGE_UPPER_TOP_LEFT_ANGLE";
        public const string CHANGE_UPPER_TOP_RIGHT_ANGLE = "BotInteractionZonesChangeEventsCHANGE_UPPER_TOP_RIGHT_ANGLE";
    }

    /// <summary>
    /// ClassEvents has a BOX_INFO_DIALOG_ON_DISABLE with the key
    /// "ClassEventsBOX_INFO_DIALOG_ON_DISABLE". It is not the ON_DISABLE of this class, and a
    /// listener on one does not hear the other.
    /// </summary>
    public static class BoxInfoDialogEvents
    {
        public const string ON_DISABLE = "BoxInfoDialogEventsON_DISABLE";
        public const string ON_ENABLE = "BoxInfoDialogEventsON_ENABLE";
    }

    /// <summary>
    /// IN_ACTIVE_BUFFS_ALL is an ordinary key: raising it does not raise IN_ACTIVE_BUFFS_ON_NAME or
    /// IN_ACTIVE_DOUBLE_FIRE_ZONE. A buff that must end in each of these cases needs a listener
    /// under each name. The spelling is IN_ACTIVE here and INACTIVE in the modificator classes.
    /// </summary>
    public static class BuffEvents
    {
        public const string ACTIVATE_WIN_STREAK_SUPER_STATS = "BuffEventsACTIVATE_WIN_STREAK_SUPER_STATS";
        public const string ACTIVE_BUFFS_ON_NAME = "BuffEventsACTIVE_BUFFS_ON_NAME";
        public const string IN_ACTIVATE_WIN_STREAK_SUPER_STATS = "BuffEventsIN_ACTIVATE_WIN_STREAK_SUPER_STATS";
        public const string IN_ACTIVE_BUFFS_ALL = "BuffEventsIN_ACTIVE_BUFFS_ALL";
        public const string IN_ACTIVE_BUFFS_ON_NAME = "BuffEventsIN_ACTIVE_BUFFS_ON_NAME";
        public const string IN_ACTIVE_DOUBLE_FIRE_ZONE = "BuffEventsIN_ACTIVE_DOUBLE_FIRE_ZONE";
    }

    /// <summary>
    /// InvisibleBossModificatorEvent also has ACTIVE and INACTIVE; only the prefixes keep the two
    /// modifiers from switching each other. Write the class name in front, because with "using
    /// static" for both classes a bare ACTIVE is ambiguous and does not compile.
    /// </summary>
    public static class ChangeMoveModificatorEvent
    {
        public const string ACTIVE = "ChangeMoveModificatorEventACTIVE";
        public const string INACTIVE = "ChangeMoveModificatorEventINACTIVE";
    }

    /// <summary>
    /// The opening name is ON_ENABLE_DIALOG while its counterpart is plain ON_DISABLE, so the pair
    /// cannot be found by swapping one word. Hiding has its own key too,
    /// HIDE_CHARACTER_SELECTOR_DIALOG, and raising that does not raise ON_DISABLE.
    /// </summary>
    public static class CharacterDialogEvents
    {
        public const string CHARACTER_DIALOG_SOU_LEVEL_UP = "CharacterDialogEventsCHARACTER_DIALOG_SOU_LEVEL_UP";
        public const string HIDE_CHARACTER_SELECTOR_DIALOG = "CharacterDialogEventsHIDE_CHARACTER_SELECTOR_DIALOG";
        public const string HIDE_NO_ENOUGH_WINDOW = "CharacterDialogEventsHIDE_NO_ENOUGH_WINDOW";
        public const string ON_CLOSE_BOX_REWARD = "CharacterDialogEventsON_CLOSE_BOX_REWARD";
        public const string ON_DISABLE = "CharacterDialogEventsON_DISABLE";
        public const string ON_ENABLE_DIALOG = "CharacterDialogEventsON_ENABLE_DIALOG";
        public const string ON_SWIPE_CHARACTER = "CharacterDialogEventsON_SWIPE_CHARACTER";
        public const string RESET_OPENED_SKIN_INDEX = "CharacterDialogEventsRESET_OPENED_SKIN_INDEX";
        public const string UNSUBSRIBE_CHARACTER_SELECTOR_DIALOG = "CharacterDialogEventsUNSUBSRIBE_CHARACTER_SELECTOR_DIALOG";
        public const string UPDATE_MEDIATORS = "CharacterDialogEventsUPDATE_MEDIATORS";
        public const string UPDATE_SELECTOR_DIALOG = "CharacterDialogEventsUPDATE_SELECTOR_DIALOG";
    }

    /// <summary>
    /// Three WinStreakEvents values also begin with CheatEvent: those of ON_LOSE,
    /// UPDATE_BAR_IN_LOBBY and UPDATE_BAR_IN_WINDOW. A member added here under one of these names
    /// would get the same key, and the two constants would then be one event.
    /// </summary>
    public static class CheatEvent
    {
        public const string ADD_DAILY_EVENT_REWARD = "CheatEventADD_DAILY_EVENT_REWARD";
        public const string CHECK_BUTTONS_VISIBILITY = "CheatEventCHECK_BUTTONS_VISIBILITY";
        public const string FIX_CAMERA_POSITION = "CheatEventFIX_CAMERA_POSITION";
        public const string HALF_CHEAT_BUTTONS_VISIBILITY = "CheatEventHALF_CHEAT_BUTTONS_VISIBILITY";
    }

    /// <summary>
    /// END_FLYING_ANIMATION and END_TROPHIES_FLYING_ANIMATION are separate events. The bus neither
    /// merges nor holds back raises, so code that waits for both to end must keep its own count of
    /// which have arrived.
    /// </summary>
    public static class ClassEvents
    {
        public const string ACCRUAL_COINS_BEFORE_MATCH = "ClassEventsACCRUAL_COINS_BEFORE_MATCH";
        public const string BALL_IN_GATE_TRIGGER_ZONE = "ClassEventsBALL_IN_GATE_TRIGGER_ZONE";
        public const string BALL_OUT_GATE_TRIGGER_ZONE = "ClassEventsBALL_OUT_GATE_TRIGGER_ZONE";
        public const string BOOST_BUTTON_CLICKED = "ClassEventsBOOST_BUTTON_CLICKED";
        public const string BOX_INFO_DIALOG_ON_DISABLE = "ClassEventsBOX_INFO_DIALOG_ON_DISABLE";
        public const string DISABLE_FINISH_MATCH_BOOKMARK = "ClassEventsDISABLE_FINISH_MATCH_BOOKMARK";
        public const string ENABLE_FINISH_MATCH_BOOKMARK = "ClassEventsENABLE_FINISH_MATCH_BOOKMARK";
        /// <summary>
        /// Fixed match settings use an ENABLE name and a SET name: ENEMY_RANK and MAP have both,
        /// ENABLE_FIXED_FIND_CHARACTER stands beside SET_FIXED_FIND_CHAR_ID, and
        /// SET_FIXED_ENEMY_TROPHIES has no ENABLE of its own. Setting a value raises nothing under
        /// the ENABLE name.
        /// </summary>
        public const string ENABLE_FIXED_ENEMY_RANK = "ClassEventsENABLE_FIXED_ENEMY_RANK";
        public const string ENABLE_FIXED_FIND_CHARACTER = "ClassEventsENABLE_FIXED_FIND_CHARACTER";
        public const string ENABLE_FIXED_MAP = "ClassEventsENABLE_FIXED_MAP";
        public const string END_FLYING_ANIMATION = "ClassEventsEND_FLYING_ANIMATION";
        public const string END_TROPHIES_FLYING_ANIMATION = "ClassEventsEND_TROPHIES_FLYING_ANIMATION";
        public const string FIND_OPPONENT_ANIMATION_END = "ClassEventsFIND_OPPONENT_ANIMATION_END";
        public const string GLORY_ROAD_BUTTON_CLICKED = "ClassEventsGLORY_ROAD_BUTTON_CLICKED";
        public const string INIT_SPELL_LIST = "ClassEventsINIT_SPELL_LIST";
        public const string OPPONENT_LEAVE_MATCH = "ClassEventsOPPONENT_LEAVE_MATCH";
        public const string SET_CURRENT_NUMBER_OF_BOOSTS = "ClassEventsSET_CURRENT_NUMBER_OF_BOOSTS";
        public const string SET_FIXED_ENEMY_RANK = "ClassEventsSET_FIXED_ENEMY_RANK";
        public const string SET_FIXED_ENEMY_TROPHIES = "ClassEventsSET_FIXED_ENEMY_TROPHIES";
        public const string SET_FIXED_FIND_CHAR_ID = "ClassEventsSET_FIXED_FIND_CHAR_ID";
        public const string SET_FIXED_MAP = "ClassEventsSET_FIXED_MAP";
        public const string START_COINS_ANIMATION_IN_DEBRIEFING_AFTER_MATCH = "ClassEventsSTART_COINS_ANIMATION_IN_DEBRIEFING_AFTER_MATCH";
        public const string SUPER_POWER_INVOKED = "ClassEventsSUPER_POWER_INVOKED";
        public const string TEXT_ANIMATIONS_COMPLETED = "ClassEventsTEXT_ANIMATIONS_COMPLETED";
        public const string TROPHIES_IN_GLORY_ROAD_DECREASE = "ClassEventsTROPHIES_IN_GLORY_ROAD_DECREASE";
        public const string YES_BUTTON_CLICKED = "ClassEventsYES_BUTTON_CLICKED";
    }

    /// <summary>
    /// The side of a score zone is in the name, so a listener knows it from the key it was added
    /// under. BALL_ANYTHING_COLLISION is a key like the others: it is not raised by itself when
    /// BALL_WITH_CROSSBAR is.
    /// </summary>
    public static class CollisionsEvents
    {
        public const string BALL_ANYTHING_COLLISION = "CollisionsEventsBALL_ANYTHING_COLLISION";
        public const string BALL_WITH_CROSSBAR = "CollisionsEventsBALL_WITH_CROSSBAR";
        public const string BALL_WITH_LEFT_SCORE_ZONE = "CollisionsEventsBALL_WITH_LEFT_SCORE_ZONE";
        public const string BALL_WITH_RIGHT_SCORE_ZONE = "CollisionsEventsBALL_WITH_RIGHT_SCORE_ZONE";
        public const string CHARACTER_ENTER_PUNISHMENT_ZONE = "CollisionsEventsCHARACTER_ENTER_PUNISHMENT_ZONE";
        public const string CHARACTER_EXIT_PUNISHMENT_ZONE = "CollisionsEventsCHARACTER_EXIT_PUNISHMENT_ZONE";
        public const string PLAY_ANYTHING_COLLISION_SOUND = "CollisionsEventsPLAY_ANYTHING_COLLISION_SOUND";
        public const string SHOW_ARC_COLOR = "CollisionsEventsSHOW_ARC_COLOR";
    }

    /// <summary>
    /// The two sides are not mirrored. HEALTH_CHANGE_EVENT exists for LEFT and RIGHT, while
    /// HEALTH_REDUCED_EVENT and HEALTH_SET_BLOCK_EVENT exist for LEFT only, so code written for one
    /// side cannot be carried over by swapping the word.
    /// </summary>
    public static class CombatEvents
    {
        public const string DEAL_DAMAGE = "CombatEventsDEAL_DAMAGE";
        public const string DEAL_DAMAGE_MALE_SOUND = "CombatEventsDEAL_DAMAGE_MALE_SOUND";
        public const string LEFT_HEALTH_CHANGE_EVENT = "CombatEventsLEFT_HEALTH_CHANGE_EVENT";
        public const string LEFT_HEALTH_REDUCED_EVENT = "CombatEventsLEFT_HEALTH_REDUCED_EVENT";
        public const string LEFT_HEALTH_SET_BLOCK_EVENT = "CombatEventsLEFT_HEALTH_SET_BLOCK_EVENT";
        public const string ON_MELEE = "CombatEventsON_MELEE";
        public const string REDUCED_HEAL_RESET_EVENT = "CombatEventsREDUCED_HEAL_RESET_EVENT";
        public const string RESET_BLOCK = "CombatEventsRESET_BLOCK";
        public const string RIGHT_HEALTH_CHANGE_EVENT = "CombatEventsRIGHT_HEALTH_CHANGE_EVENT";
    }

    /// <summary>
    /// The bus keeps no last value. A view that subscribes after SET_PLAYER_FLAG or
    /// PLAYER_COUNTRY_CHANGED was raised learns nothing of it, and has to read the current country
    /// itself when it appears.
    /// </summary>
    public static class CountryFlagsEvents
    {
        public const string PLAYER_COUNTRY_CHANGED = "CountryFlagsEventsPLAYER_COUNTRY_CHANGED";
        public const string SET_ENEMY_FLAG = "CountryFlagsEventsSET_ENEMY_FLAG";
        public const string SET_PLAYER_FLAG = "CountryFlagsEventsSET_PLAYER_FLAG";
    }

    /// <summary>
    /// Creation and destruction do not pair one to one: BALL_CREATION stands against BALL_DESTROY,
    /// but AI_CREATION and PLAYER_CREATION have only the common CHARACTER_DESTROY.
    /// OTHER_BALL_CREATION and PLAYER_IN_MATCH_CREATION are keys of their own, not special cases of
    /// the shorter names.
    /// </summary>
    public static class CreationEvents
    {
        public const string AI_CREATION = "CreationEventsAI_CREATION";
        public const string BALL_CREATION = "CreationEventsBALL_CREATION";
        public const string BALL_DESTROY = "CreationEventsBALL_DESTROY";
        public const string CHARACTER_DESTROY = "CreationEventsCHARACTER_DESTROY";
        public const string DELETED_OTHER_BALLS = "CreationEventsDELETED_OTHER_BALLS";
        public const string GATES_SEND = "CreationEventsGATES_SEND";
        public const string ON_END_WINDOW_VISUAL_INSTANTIATED = "CreationEventsON_END_WINDOW_VISUAL_INSTANTIATED";
        public const string OTHER_BALL_CREATION = "CreationEventsOTHER_BALL_CREATION";
        public const string PLAYER_CREATION = "CreationEventsPLAYER_CREATION";
        public const string PLAYER_IN_MATCH_CREATION = "CreationEventsPLAYER_IN_MATCH_CREATION";
    }

    /// <summary>
    /// Raising ON_CUSTOMIZATION_EXIT does not clear the listeners of ON_WEAPON_CHANGE. A screen
    /// that added itself to both takes itself off both.
    /// </summary>
    public static class CustomizationEvents
    {
        public const string ON_CUSTOMIZATION_EXIT = "CustomizationEventsON_CUSTOMIZATION_EXIT";
        public const string ON_WEAPON_CHANGE = "CustomizationEventsON_WEAPON_CHANGE";
    }

    /// <summary>
    /// SHOW_DAILY_AWARD_DIALOG and SHOW_DAILY_AWARD_DIALOG_AFTER_NEW_DAY share their beginning but
    /// not their listeners. A dialog that should open in both cases is added under both names, and
    /// it is called twice if both are raised.
    /// </summary>
    public static class DailyRewardEvents
    {
        public const string CLOSED = "DailyRewardEventsCLOSED";
        public const string SET_NEW_GAME_DAILY_REWARD = "DailyRewardEventsSET_NEW_GAME_DAILY_REWARD";
        public const string SHOW_DAILY_AWARD_DIALOG = "DailyRewardEventsSHOW_DAILY_AWARD_DIALOG";
        public const string SHOW_DAILY_AWARD_DIALOG_AFTER_NEW_DAY = "DailyRewardEventsSHOW_DAILY_AWARD_DIALOG_AFTER_NEW_DAY";
        public const string SUBSCRIBE_DIALOG_ON_SBB = "DailyRewardEventsSUBSCRIBE_DIALOG_ON_SBB";
        public const string SWITCH_CHEAT_PANEL = "DailyRewardEventsSWITCH_CHEAT_PANEL";
    }

    /// <summary>
    /// StadiumSoundEvent holds two values with this class's prefix, SOUND_TRAIN and
    /// SOUND_TRAIN_SECOND, so those two endings are taken. ON_LOSE here is
    /// "DebriefingDialogSoundON_LOSE", a different event from WinStreakEvents.ON_LOSE.
    /// </summary>
    public static class DebriefingDialogSound
    {
        public const string ON_DRAW = "DebriefingDialogSoundON_DRAW";
        public const string ON_LOSE = "DebriefingDialogSoundON_LOSE";
        public const string ON_WIN = "DebriefingDialogSoundON_WIN";
        public const string REWARD_SPLASH = "DebriefingDialogSoundREWARD_SPLASH";
        public const string REWARD_SPLASH_TOKEN = "DebriefingDialogSoundREWARD_SPLASH_TOKEN";
        public const string STOP_WIN_COUNT = "DebriefingDialogSoundSTOP_WIN_COUNT";
        public const string WIN_COUNT = "DebriefingDialogSoundWIN_COUNT";
    }

    /// <summary>
    /// BLOCK_BUTTONS and UNBLOCK_BUTTONS are not counted by the bus. After two blocks a single
    /// unblock calls the unblock listeners at once, so a listener that must respect nested blocks
    /// keeps its own count.
    /// </summary>
    public static class DebriefingEvents
    {
        public const string ADDED_TOKENS_FOR_REWARD_ADS = "DebriefingEventsADDED_TOKENS_FOR_REWARD_ADS";
        public const string BLOCK_BUTTONS = "DebriefingEventsBLOCK_BUTTONS";
        public const string DEBRIEFING_SOUND_SHOW_FIRST_WINDOW = "DebriefingEventsDEBRIEFING_SOUND_SHOW_FIRST_WINDOW";
        public const string DISABLE_RANK_TEXT = "DebriefingEventsDISABLE_RANK_TEXT";
        public const string ENABLE_REWARD_BUTTON = "DebriefingEventsENABLE_REWARD_BUTTON";
        public const string PLAYER_RANK_REWARD_INFO_SEND = "DebriefingEventsPLAYER_RANK_REWARD_INFO_SEND";
        public const string RANK_SEND_BEFORE_ACCRUAL_REWARD = "DebriefingEventsRANK_SEND_BEFORE_ACCRUAL_REWARD";
        public const string SET_DEBRIEFING_WINDOW_BUTTONS_STATUS = "DebriefingEventsSET_DEBRIEFING_WINDOW_BUTTONS_STATUS";
        public const string SET_ITEM_START_POSITION = "DebriefingEventsSET_ITEM_START_POSITION";
        public const string SHOW_REWARDS_ANIMATION_COMPLETED = "DebriefingEventsSHOW_REWARDS_ANIMATION_COMPLETED";
        public const string START_ADS_WINDOW_ANIMATION = "DebriefingEventsSTART_ADS_WINDOW_ANIMATION";
        public const string START_GLORY_ROAD_ANIMATION = "DebriefingEventsSTART_GLORY_ROAD_ANIMATION";
        public const string START_RESPECT_ANIMATION = "DebriefingEventsSTART_RESPECT_ANIMATION";
        public const string START_START_COINS_ANIMATION = "DebriefingEventsSTART_START_COINS_ANIMATION";
        public const string START_TOKENS_BOX_ANIMATION = "DebriefingEventsSTART_TOKENS_BOX_ANIMATION";
        public const string UNBLOCK_BUTTONS = "DebriefingEventsUNBLOCK_BUTTONS";
        public const string UPDATE_DEBRIEFING_TOKENS_TIMER = "DebriefingEventsUPDATE_DEBRIEFING_TOKENS_TIMER";
        public const string UPDATE_DEBRIEFING_TOKENS_VISUAL = "DebriefingEventsUPDATE_DEBRIEFING_TOKENS_VISUAL";
        public const string UPDATE_FATALITY_LEFT_TIME_TEXT = "DebriefingEventsUPDATE_FATALITY_LEFT_TIME_TEXT";
        public const string UPDATE_FATALITY_MEDIATOR = "DebriefingEventsUPDATE_FATALITY_MEDIATOR";
        /// <summary>
        /// Fatality time has several keys: this one, UPDATE_FATALITY_LEFT_TIME_TEXT, and
        /// AdsEvents.UPDATE_FATALITY_ADS_REWARD_TIMER. Raising one refreshes only what listens
        /// under that name.
        /// </summary>
        public const string UPDATE_FATALITY_TIMER = "DebriefingEventsUPDATE_FATALITY_TIMER";
        public const string UPDATE_TOKENS_AFTER_ADDS = "DebriefingEventsUPDATE_TOKENS_AFTER_ADDS";
        public const string UPDATE_TOKEN_MEDIATOR_AFTER_PAUSE = "DebriefingEventsUPDATE_TOKEN_MEDIATOR_AFTER_PAUSE";
    }

    /// <summary>
    /// A typed raise finds listeners by the exact type it was written with. If this is raised as
    /// EventManager&lt;T&gt; with a derived class for T, a listener added for its base class is not
    /// called, because the tables are kept by typeof(T).
    /// </summary>
    public static class DialogManagerEvent
    {
        public const string OPEN_DIALOG = "DialogManagerEventOPEN_DIALOG";
    }

    /// <summary>
    /// Enter and exit are independent keys. An object that subscribes while already touching the
    /// wall hears the exit without the enter, so code that counts contacts must allow for an exit
    /// that comes first.
    /// </summary>
    public static class DistancePreserverEvents
    {
        public const string PRESERVER_TRIGGER_ENTER_WALL = "DistancePreserverEventsPRESERVER_TRIGGER_ENTER_WALL";
        public const string PRESERVER_TRIGGER_EXIT_WALL = "DistancePreserverEventsPRESERVER_TRIGGER_EXIT_WALL";
    }

    /// <summary>
    /// Switching on by name is split into ENEMY and PLAYER keys, while IN_ACTIVE_ALL_EFFECT_BALL
    /// names no side. IN_ACTIVE_ROCKET_BALL has its own listeners, and the ALL key does not reach
    /// them.
    /// </summary>
    public static class EffectBallEvents
    {
        public const string ACTIVE_EFFECT_BALL_ON_NAME_ENEMY = "EffectBallEventsACTIVE_EFFECT_BALL_ON_NAME_ENEMY";
        public const string ACTIVE_EFFECT_BALL_ON_NAME_PLAYER = "EffectBallEventsACTIVE_EFFECT_BALL_ON_NAME_PLAYER";
        public const string IN_ACTIVE_ALL_EFFECT_BALL = "EffectBallEventsIN_ACTIVE_ALL_EFFECT_BALL";
        public const string IN_ACTIVE_ROCKET_BALL = "EffectBallEventsIN_ACTIVE_ROCKET_BALL";
        public const string ROCKET_START_ON_TARGET = "EffectBallEventsROCKET_START_ON_TARGET";
        public const string STOP_FLYING_ROCKET = "EffectBallEventsSTOP_FLYING_ROCKET";
        public const string SWITCH_COLLISION_EFFECT_BALL = "EffectBallEventsSWITCH_COLLISION_EFFECT_BALL";
    }

    /// <summary>
    /// EMOJI_CLOD_SHOW exists for ENEMY and for PLAYER, each with a second key ending in _ORDER.
    /// FORCE_CLOSE exists for ENEMY only and SHOW_SWITCH for PLAYER only, so the two sides cannot
    /// be handled by swapping the last word.
    /// </summary>
    public static class EmojiEvent
    {
        public const string EMOJI_CLOD_FORCE_CLOSE_ENEMY = "EmojiEventEMOJI_CLOD_FORCE_CLOSE_ENEMY";
        public const string EMOJI_CLOD_SHOW_ENEMY = "EmojiEventEMOJI_CLOD_SHOW_ENEMY";
        public const string EMOJI_CLOD_SHOW_ENEMY_ORDER = "EmojiEventEMOJI_CLOD_SHOW_ENEMY_ORDER";
        public const string EMOJI_CLOD_SHOW_PLAYER = "EmojiEventEMOJI_CLOD_SHOW_PLAYER";
        public const string EMOJI_CLOD_SHOW_PLAYER_ORDER = "EmojiEventEMOJI_CLOD_SHOW_PLAYER_ORDER";
        public const string EMOJI_CLOD_SHOW_SWITCH_PLAYER = "EmojiEventEMOJI_CLOD_SHOW_SWITCH_PLAYER";
        public const string EMOJI_PANEL_SWITCH = "EmojiEventEMOJI_PANEL_SWITCH";
    }

    /// <summary>
    /// Seven classes have a member called ON_DISABLE: this one, BoxInfoDialogEvents,
    /// CharacterDialogEvents, FindOpponentEvents, GloryRoadEvents, OfferDialogEvents and
    /// StoreEvents. Only the prefix separates them. Taking the constant from the wrong class still
    /// compiles and binds the listener to another window.
    /// </summary>
    public static class EndWindowEvents
    {
        public const string ON_DISABLE = "EndWindowEventsON_DISABLE";
        public const string SHOW_GLORY_ROAD_DIALOGUE = "EndWindowEventsSHOW_GLORY_ROAD_DIALOGUE";
    }

    /// <summary>
    /// Member names repeat the area, so the word stands twice in the values, as in
    /// "FatalityEventsFATALITY_EXPLOSION". The keys for the start and end of a fatality are not
    /// here but in GameEvents, as FATALITY_START and FATALITY_END.
    /// </summary>
    public static class FatalityEvents
    {
        public const string FATALITY_BOMB_TICKING = "FatalityEventsFATALITY_BOMB_TICKING";
        public const string FATALITY_BURNING_BOMB_WICK = "FatalityEventsFATALITY_BURNING_BOMB_WICK";
        public const string FATALITY_DETONATION_OFF = "FatalityEventsFATALITY_DETONATION_OFF";
        public const string FATALITY_EXPLOSION = "FatalityEventsFATALITY_EXPLOSION";
        public const string FATALITY_GRENADE_BOUNCING = "FatalityEventsFATALITY_GRENADE_BOUNCING";
        public const string FATALITY_HIT_THE_BOMB = "FatalityEventsFATALITY_HIT_THE_BOMB";
        public const string FATALITY_LAUGH_OF_VICTORY = "FatalityEventsFATALITY_LAUGH_OF_VICTORY";
        public const string FATALITY_PLAYER_WIN = "FatalityEventsFATALITY_PLAYER_WIN";
        public const string FATALITY_PLAY_BAR_ANIMATION = "FatalityEventsFATALITY_PLAY_BAR_ANIMATION";
        /// <summary>
        /// Neither this key nor FATALITY_POINTS_REMOVE leads to FATALITY_POINTS_VISUAL_UPDATE on
        /// the bus. A display that listens only to the visual key changes when that one is raised,
        /// so it has to be raised after the points have changed.
        /// </summary>
        public const string FATALITY_POINTS_ADD = "FatalityEventsFATALITY_POINTS_ADD";
        public const string FATALITY_POINTS_REMOVE = "FatalityEventsFATALITY_POINTS_REMOVE";
        public const string FATALITY_POINTS_VISUAL_UPDATE = "FatalityEventsFATALITY_POINTS_VISUAL_UPDATE";
        public const string FATALITY_PULL_THE_BOMB_PIN = "FatalityEventsFATALITY_PULL_THE_BOMB_PIN";
        public const string FATALITY_SHOW_REWARDS = "FatalityEventsFATALITY_SHOW_REWARDS";
        public const string FATALITY_SOUND_OF_SCARE = "FatalityEventsFATALITY_SOUND_OF_SCARE";
        public const string FATALITY_STOP_BAR_ANIMATION = "FatalityEventsFATALITY_STOP_BAR_ANIMATION";
    }

    /// <summary>
    /// JUMP here is "FemaleActionSoundJUMP" and PlayerControlEvents.JUMP is
    /// "PlayerControlEventsJUMP". Both are plain strings, so the compiler does not notice when one
    /// is passed in place of the other.
    /// </summary>
    public static class FemaleActionSound
    {
        public const string FATALITY_LAUGH = "FemaleActionSoundFATALITY_LAUGH";
        public const string FATALITY_SCARY = "FemaleActionSoundFATALITY_SCARY";
        public const string GET_HIT = "FemaleActionSoundGET_HIT";
        public const string JUMP = "FemaleActionSoundJUMP";
    }

    /// <summary>
    /// WAIT_OPPONENT_STARTED has no ending twin in this class; the name for the end of the search
    /// animation is ClassEvents.FIND_OPPONENT_ANIMATION_END.
    /// </summary>
    public static class FindOpponentEvents
    {
        public const string ON_DISABLE = "FindOpponentEventsON_DISABLE";
        public const string WAIT_OPPONENT_STARTED = "FindOpponentEventsWAIT_OPPONENT_STARTED";
    }

    /// <summary>
    /// The constants stand in alphabetical order, not in the order of a match: GAME_FINISH comes
    /// before GAME_START. The sequence of a match has to be read from the code that raises them.
    /// </summary>
    public static class GameEvents
    {
        public const string CHANGE_AI_MOVEMENT_POSSIBILITY = "GameEventsCHANGE_AI_MOVEMENT_POSSIBILITY";
        public const string CHANGE_MUSIC_STATE = "GameEventsCHANGE_MUSIC_STATE";
        public const string CHANGE_SKIN = "GameEventsCHANGE_SKIN";
        public const string CHANGE_SOUND_STATE = "GameEventsCHANGE_SOUND_STATE";
        public const string CHANGE_STATE_INPUT_BUTTON = "GameEventsCHANGE_STATE_INPUT_BUTTON";
        public const string CHARACTER_HIT = "GameEventsCHARACTER_HIT";
        public const string DESPAWN_BALL = "GameEventsDESPAWN_BALL";
        public const string DESTROY_CHARRED_BODY = "GameEventsDESTROY_CHARRED_BODY";
        public const string DISABLE_FALL = "GameEventsDISABLE_FALL";
        public const string DISABLE_OVERPOWER_BOT = "GameEventsDISABLE_OVERPOWER_BOT";
        public const string ENABLE_OVERPOWER_BOT = "GameEventsENABLE_OVERPOWER_BOT";
        public const string FATALITY_END = "GameEventsFATALITY_END";
        public const string FATALITY_START = "GameEventsFATALITY_START";
        public const string FEW_SECOND_BEFORE_END_MATCH = "GameEventsFEW_SECOND_BEFORE_END_MATCH";
        /// <summary>
        /// Worded as a command, while ON_MATCH_FINISH_EARLY is worded as a report. Raising the
        /// command does not raise the report; whoever carries it out has to do that.
        /// </summary>
        public const string FINISH_MATCH_EARLY = "GameEventsFINISH_MATCH_EARLY";
        public const string GAME_COUNTDOWN_FINISH = "GameEventsGAME_COUNTDOWN_FINISH";
        public const string GAME_END_ANIMATION = "GameEventsGAME_END_ANIMATION";
        /// <summary>
        /// Listeners of one name run in the order they were added, which is hard to control across
        /// objects. GAME_FINISH_LATE is a second key: when it is raised after this one has
        /// returned, its listeners run after all listeners of this one.
        /// </summary>
        public const string GAME_FINISH = "GameEventsGAME_FINISH";
        public const string GAME_FINISH_LATE = "GameEventsGAME_FINISH_LATE";
        public const string GAME_INITIALIZED = "GameEventsGAME_INITIALIZED";
        /// <summary>
        /// TutorialEvents has a GAME_START too, with the key "TutorialEventsGAME_START". Code that
        /// must run at the start of both kinds of game listens to both.
        /// </summary>
        public const string GAME_START = "GameEventsGAME_START";
        public const string GAME_TIMER_FINISH = "GameEventsGAME_TIMER_FINISH";
        public const string INVERT_BAN_SUPER_KICK = "GameEventsINVERT_BAN_SUPER_KICK";
        public const string ON_CHARACTER_FALL = "GameEventsON_CHARACTER_FALL";
        public const string ON_CHARACTER_UP = "GameEventsON_CHARACTER_UP";
        /// <summary>
        /// Goals have names in three areas: this one, GoalControllerEvents.GOAL, and GOAL_LEFT and
        /// GOAL_RIGHT in ScorePanelEvents. None of them sets off another on the bus, so a listener
        /// hears only of goals raised under its own key.
        /// </summary>
        public const string ON_GOAL = "GameEventsON_GOAL";
        public const string ON_MATCH_FINISH_EARLY = "GameEventsON_MATCH_FINISH_EARLY";
        public const string ON_START_SOLO_GAME = "GameEventsON_START_SOLO_GAME";
        public const string PLAYER_NAME_CHANGED = "GameEventsPLAYER_NAME_CHANGED";
        public const string PLAY_BUTTON_CLICKED = "GameEventsPLAY_BUTTON_CLICKED";
        public const string PLAY_UI_SOUND = "GameEventsPLAY_UI_SOUND";
        public const string RESPAWN_FAKE_BALL = "GameEventsRESPAWN_FAKE_BALL";
        /// <summary>
        /// Play can resume under three names: this one, RESUME_AFTER_WAIT_GOAL and
        /// RESUME_IN_TUTORIAL. Something frozen at a stop and freed through only one of them stays
        /// frozen when play resumes through another.
        /// </summary>
        public const string RESUME_AFTER_GOAL = "GameEventsRESUME_AFTER_GOAL";
        public const string RESUME_AFTER_WAIT_GOAL = "GameEventsRESUME_AFTER_WAIT_GOAL";
        public const string RESUME_IN_TUTORIAL = "GameEventsRESUME_IN_TUTORIAL";
        public const string RETURN_ITEMS_ON_FINISH_GAME = "GameEventsRETURN_ITEMS_ON_FINISH_GAME";
        public const string SEND_BALL = "GameEventsSEND_BALL";
        public const string SETUP_BUTTON_SPELL_BOT_USE = "GameEventsSETUP_BUTTON_SPELL_BOT_USE";
        public const string SETUP_HIT_COMBAT_COUNT = "GameEventsSETUP_HIT_COMBAT_COUNT";
        public const string STOP_UI_SOUND = "GameEventsSTOP_UI_SOUND";
        public const string SWIPE_AI_CHARACTER = "GameEventsSWIPE_AI_CHARACTER";
        /// <summary>
        /// SWIPE_AI_CHARACTER is the key for the AI's character, and
        /// CharacterDialogEvents.ON_SWIPE_CHARACTER is a third key, for the dialog. Listeners here
        /// are not called for either.
        /// </summary>
        public const string SWIPE_CHARACTER = "GameEventsSWIPE_CHARACTER";
        public const string UNIQUE_SPELL_USE_AI = "GameEventsUNIQUE_SPELL_USE_AI";
        public const string UPDATE_MATCH_RESULT = "GameEventsUPDATE_MATCH_RESULT";
        public const string UPDATE_TOKENS_AFTER_DEBRIEFING = "GameEventsUPDATE_TOKENS_AFTER_DEBRIEFING";
        public const string UPGRADED = "GameEventsUPGRADED";
        public const string VS_CHANGE_SOUND = "GameEventsVS_CHANGE_SOUND";
        public const string VS_COMPLETE_SOUND = "GameEventsVS_COMPLETE_SOUND";
        public const string VS_SHOW_SOUND = "GameEventsVS_SHOW_SOUND";
    }

    /// <summary>
    /// GameEvents.ON_START_SOLO_GAME has a similar name but another key,
    /// "GameEventsON_START_SOLO_GAME".
    /// </summary>
    public static class GameModeEvents
    {
        public const string SOLO_MODE = "GameModeEventsSOLO_MODE";
    }

    /// <summary>
    /// One key for both directions can tell them apart only through a payload. A listener added as
    /// Action&lt;bool&gt; is not called by a raise without a payload, because the plain Invoke
    /// looks only in the table of parameterless listeners.
    /// </summary>
    public static class GateModificatorEvent
    {
        public const string SWITCH_SHOW_GATE_CLOSE = "GateModificatorEventSWITCH_SHOW_GATE_CLOSE";
    }

    /// <summary>
    /// ON_CLOSE_GLORY_ROAD_WINDOW and ON_DISABLE are two keys, as are DISABLE_BOX_REWARD and
    /// EXIT_BOX_REWARD. An object that listens to both of a pair runs its closing work twice when
    /// both are raised, so that work must bear being repeated.
    /// </summary>
    public static class GloryRoadEvents
    {
        public const string CHANGE_INFO_BUTTON_ENABLED = "GloryRoadEventsCHANGE_INFO_BUTTON_ENABLED";
        public const string CLOSE_CHAR_REWARD = "GloryRoadEventsCLOSE_CHAR_REWARD";
        public const string DISABLE_BOX_REWARD = "GloryRoadEventsDISABLE_BOX_REWARD";
        public const string EXIT_BOX_REWARD = "GloryRoadEventsEXIT_BOX_REWARD";
        public const string EXIT_BUTTON_CLICK = "GloryRoadEventsEXIT_BUTTON_CLICK";
        public const string GLORY_ROAD_BAR_SOUND = "GloryRoadEventsGLORY_ROAD_BAR_SOUND";
        public const string GLORY_ROAD_GET_REWARD_SOUND = "GloryRoadEventsGLORY_ROAD_GET_REWARD_SOUND";
        public const string GLORY_ROAD_REWARD_DISABLED = "GloryRoadEventsGLORY_ROAD_REWARD_DISABLED";
        public const string GLORY_ROAD_SYSTEM_BUTTON_CLICK = "GloryRoadEventsGLORY_ROAD_SYSTEM_BUTTON_CLICK";
        public const string NEW_ACHIEVEMENT_SOUND = "GloryRoadEventsNEW_ACHIEVEMENT_SOUND";
        public const string ON_CLOSE_GLORY_ROAD_WINDOW = "GloryRoadEventsON_CLOSE_GLORY_ROAD_WINDOW";
        public const string ON_DISABLE = "GloryRoadEventsON_DISABLE";
        public const string ON_GLORY_ROAD_ENABLE = "GloryRoadEventsON_GLORY_ROAD_ENABLE";
        public const string RECEIVING_TROPHIES_SOUND = "GloryRoadEventsRECEIVING_TROPHIES_SOUND";
        public const string SHOW_ADS_REWARD = "GloryRoadEventsSHOW_ADS_REWARD";
        public const string SHOW_HAND = "GloryRoadEventsSHOW_HAND";
        public const string SHOW_TAP_OBJ = "GloryRoadEventsSHOW_TAP_OBJ";
        public const string SYSTEM_CLICK_REWARD_GR_DIALOG = "GloryRoadEventsSYSTEM_CLICK_REWARD_GR_DIALOG";
    }

    /// <summary>
    /// Each Invoke calls its listeners at once and the bus has no delay, so the time between
    /// FINAL_WHISTLE_BEGINNING and FINAL_WHISTLE is whatever the raiser lets pass.
    /// </summary>
    public static class GoalControllerEvents
    {
        public const string FINAL_WHISTLE = "GoalControllerEventsFINAL_WHISTLE";
        public const string FINAL_WHISTLE_BEGINNING = "GoalControllerEventsFINAL_WHISTLE_BEGINNING";
        public const string GOAL = "GoalControllerEventsGOAL";
    }

    /// <summary>
    /// Listeners run inside the raiser's own call. An exception from one of them leaves Invoke, so
    /// the listeners after it are not called for that raise and the input code that raised it
    /// receives the exception.
    /// </summary>
    public static class InputInteractionsEvents
    {
        public const string ON_BUTTON_DOWN = "InputInteractionsEventsON_BUTTON_DOWN";
        public const string PLAYER_TOUCH_EVENT = "InputInteractionsEventsPLAYER_TOUCH_EVENT";
    }

    /// <summary>
    /// Finishing the name input and the changed name are told apart: the second is
    /// GameEvents.PLAYER_NAME_CHANGED, and COMPLETED does not raise it.
    /// </summary>
    public static class InputNameEvents
    {
        public const string COMPLETED = "InputNameEventsCOMPLETED";
    }

    /// <summary>
    /// CANT_ATTACK_SWITCH has its own listeners, so raising ACTIVE or INACTIVE does not touch
    /// whatever it controls.
    /// </summary>
    public static class InvisibleBossModificatorEvent
    {
        public const string ACTIVE = "InvisibleBossModificatorEventACTIVE";
        public const string CANT_ATTACK_SWITCH = "InvisibleBossModificatorEventCANT_ATTACK_SWITCH";
        public const string INACTIVE = "InvisibleBossModificatorEventINACTIVE";
    }

    /// <summary>
    /// Both values begin with TimerEvent, not with the class name: ON_RESTORE_PURCHASES is
    /// "TimerEventON_RESTORE_PURCHASES". The members of TimerEvent start with TIMER_EVENT_, so no
    /// key is used twice. OfferDialogEvents.TRY_RESTORE_PURCHASES is another event with its own
    /// prefix.
    /// </summary>
    public static class IOSEvents
    {
        public const string ON_RESTORE_PURCHASES = "TimerEventON_RESTORE_PURCHASES";
        public const string RESTORE_PURCHASES_ON_IOS = "TimerEventRESTORE_PURCHASES_ON_IOS";
    }

    /// <summary>
    /// Time left has a full and a short update key, and the end of the timer has a third,
    /// ON_LEAGUE_TIMER_END. A view that shows the time and also reacts when it runs out listens to
    /// an update key and to the end key.
    /// </summary>
    public static class LeaguesEvents
    {
        public const string CHANGE_CLOSE_WINDOW_POSSIBILITY = "LeaguesEventsCHANGE_CLOSE_WINDOW_POSSIBILITY";
        public const string CHANGE_LEAGUE_DIALOG_STATE = "LeaguesEventsCHANGE_LEAGUE_DIALOG_STATE";
        public const string CHEAT_CHANGE_LEAGUE = "LeaguesEventsCHEAT_CHANGE_LEAGUE";
        public const string CHECK_CONDITION_FOR_EARLY_FINISH = "LeaguesEventsCHECK_CONDITION_FOR_EARLY_FINISH";
        public const string CHECK_EARLY_NOTIFICATION = "LeaguesEventsCHECK_EARLY_NOTIFICATION";
        public const string LEAGUE_SHORT_TIMER_UPDATE = "LeaguesEventsLEAGUE_SHORT_TIMER_UPDATE";
        public const string LEAGUE_TIMER_UPDATE = "LeaguesEventsLEAGUE_TIMER_UPDATE";
        public const string ON_BOTS_PROGRESS = "LeaguesEventsON_BOTS_PROGRESS";
        public const string ON_CHANGE_LEAGUE_REWARD_DIALOG_STATE = "LeaguesEventsON_CHANGE_LEAGUE_REWARD_DIALOG_STATE";
        public const string ON_LEADERBOARD_UPDATE = "LeaguesEventsON_LEADERBOARD_UPDATE";
        public const string ON_LEAGUE_CLOSE_FROM_TOWER = "LeaguesEventsON_LEAGUE_CLOSE_FROM_TOWER";
        public const string ON_LEAGUE_START = "LeaguesEventsON_LEAGUE_START";
        public const string ON_LEAGUE_TIMER_END = "LeaguesEventsON_LEAGUE_TIMER_END";
        public const string ON_RESPECT_CHEAT_USE = "LeaguesEventsON_RESPECT_CHEAT_USE";
        public const string ON_RESPECT_DECREASE = "LeaguesEventsON_RESPECT_DECREASE";
        /// <summary>
        /// OPEN_LEAGUES, SHOW_LEAGUES_DIALOG and CHANGE_LEAGUE_DIALOG_STATE are three keys with
        /// close meanings. Check which one the dialog was added under before raising: a raise that
        /// finds no listeners gives no warning.
        /// </summary>
        public const string OPEN_LEAGUES = "LeaguesEventsOPEN_LEAGUES";
        public const string PLAY_CHANGE_POSITION_ANIMATION = "LeaguesEventsPLAY_CHANGE_POSITION_ANIMATION";
        public const string RESPECT_CHANGED = "LeaguesEventsRESPECT_CHANGED";
        public const string SHOW_LEAGUES_DIALOG = "LeaguesEventsSHOW_LEAGUES_DIALOG";
        public const string SHOW_LEAGUE_FINISH_DIALOG = "LeaguesEventsSHOW_LEAGUE_FINISH_DIALOG";
        public const string UPDATE_BOTS_CHEAT_PANEL = "LeaguesEventsUPDATE_BOTS_CHEAT_PANEL";
        public const string UPDATE_LEADERBOARD = "LeaguesEventsUPDATE_LEADERBOARD";
        public const string UPDATE_UNITS = "LeaguesEventsUPDATE_UNITS";
    }

    /// <summary>
    /// The twenty constants here name nineteen events, because ON_ANY_LOBBY_DIALOG_CLOSING and
    /// TRY_OPEN_DIALOGS_IN_RUN_TIME hold the same value. The others differ from one another and
    /// follow the rule of class name plus member name.
    /// </summary>
    public static class LobbyEvents
    {
        public const string ANIMATION_END = "LobbyEventsANIMATION_END";
        public const string BLOCK_ANALYTICS_REWARD = "LobbyEventsBLOCK_ANALYTICS_REWARD";
        public const string CHANGE_BUTTONS_STATE = "LobbyEventsCHANGE_BUTTONS_STATE";
        public const string CHANGE_DARK_PANEL_STATE = "LobbyEventsCHANGE_DARK_PANEL_STATE";
        public const string CHECK_TUTORIAL = "LobbyEventsCHECK_TUTORIAL";
        public const string CLOSE_BOX = "LobbyEventsCLOSE_BOX";
        public const string DISABLE_BUTTON_FOCUS = "LobbyEventsDISABLE_BUTTON_FOCUS";
        public const string HIDE_BANNER = "LobbyEventsHIDE_BANNER";
        /// <summary>
        /// Listeners added through TRY_OPEN_DIALOGS_IN_RUN_TIME are in the same list as those added
        /// through this name. Raising either calls them all, in the order they were added.
        /// </summary>
        public const string ON_ANY_LOBBY_DIALOG_CLOSING = "LobbyEventsON_ANY_LOBBY_DIALOG_CLOSING";
        public const string ON_APPLICATION_QUIT = "LobbyEventsON_APPLICATION_QUIT";
        /// <summary>
        /// BoxInfoDialogEvents, OfferDialogEvents and StoreEvents have an ON_DISABLE beside their
        /// ON_ENABLE; this class has none, so the lobby going away is not told under such a name.
        /// </summary>
        public const string ON_ENABLE = "LobbyEventsON_ENABLE";
        public const string ON_OPEN_CHARACTER_DIALOG = "LobbyEventsON_OPEN_CHARACTER_DIALOG";
        public const string QUIT_BUTTON_ADD_LISTENER = "LobbyEventsQUIT_BUTTON_ADD_LISTENER";
        public const string SET_AVATARS = "LobbyEventsSET_AVATARS";
        public const string SET_CHARACTER_SKIN_STATUS = "LobbyEventsSET_CHARACTER_SKIN_STATUS";
        /// <summary>
        /// Banner names are spread over several classes: SHOW_BANNER and HIDE_BANNER here,
        /// SWITCH_BANNER in AdsEvents, SETUP_BANNER_ACTIVE in BackButtonEvents and
        /// FINAL_INFO_DISABLE_BANNER in TaskEvents. A change to how banners come and go has to look
        /// at each of them.
        /// </summary>
        public const string SHOW_BANNER = "LobbyEventsSHOW_BANNER";
        public const string SHOW_BANNER_CHAMP_BUTTON = "LobbyEventsSHOW_BANNER_CHAMP_BUTTON";
        public const string SWITCH_COLD_BREATH = "LobbyEventsSWITCH_COLD_BREATH";
        public const string SWITCH_SNOW = "LobbyEventsSWITCH_SNOW";
        /// <summary>
        /// A second name for ON_ANY_LOBBY_DIALOG_CLOSING, with its value. Raising both in a row
        /// calls each listener twice, and a listener of one that raises the other calls itself
        /// again, so it needs a condition to stop. The two cannot be labels of one switch, since
        /// equal constants do not compile there.
        /// </summary>
        public const string TRY_OPEN_DIALOGS_IN_RUN_TIME = "LobbyEventsON_ANY_LOBBY_DIALOG_CLOSING";
    }

    /// <summary>
    /// The general pair is spelled MAGIC_SPELL_EXECUTE and MAGIC_SPELL_UNEXECUTE, while the names
    /// for single spells write UN_EXECUTE. A search for one spelling misses the other. The general
    /// names are not raised along with the single ones.
    /// </summary>
    public static class MagicSpellEvents
    {
        public const string ACCURATE_SHOT_SPELL_EXECUTE = "MagicSpellEventsACCURATE_SHOT_SPELL_EXECUTE";
        public const string ADD_MAGIC_SPELL_TO_IGNORE_LIST = "MagicSpellEventsADD_MAGIC_SPELL_TO_IGNORE_LIST";
        /// <summary>
        /// BIG_BALL, SMALL_BALL and MULT_BALL have only a SPELL_UN_EXECUTE key here, whereas
        /// INVISIBLE_BALL and INVISIBLE_PLAYER have both SPELL_EXECUTE and SPELL_UN_EXECUTE. Do not
        /// count on a starting key for each ending key.
        /// </summary>
        public const string BIG_BALL_SPELL_UN_EXECUTE = "MagicSpellEventsBIG_BALL_SPELL_UN_EXECUTE";
        public const string BLOCK_ELECTRIC_BALL = "MagicSpellEventsBLOCK_ELECTRIC_BALL";
        public const string BLOCK_MAGIC_SPELLS = "MagicSpellEventsBLOCK_MAGIC_SPELLS";
        public const string BOT_USE_ENLARGE_GATES_BOOST = "MagicSpellEventsBOT_USE_ENLARGE_GATES_BOOST";
        /// <summary>
        /// This name and DISABLE_AI_GOAL_BOOST_AI differ only by the last _AI, and so do the two
        /// ENABLE names: four keys with four listener lists. A name cut one word short still
        /// compiles and raises the other event.
        /// </summary>
        public const string DISABLE_AI_GOAL_BOOST = "MagicSpellEventsDISABLE_AI_GOAL_BOOST";
        public const string DISABLE_AI_GOAL_BOOST_AI = "MagicSpellEventsDISABLE_AI_GOAL_BOOST_AI";
        public const string DISABLE_BOOST_ITEM = "MagicSpellEventsDISABLE_BOOST_ITEM";
        public const string DISABLE_ENLARGE_GATES_FOR_PLAYER = "MagicSpellEventsDISABLE_ENLARGE_GATES_FOR_PLAYER";
        public const string DISABLE_INVISIBLE_BALL_BOOST_ITEM = "MagicSpellEventsDISABLE_INVISIBLE_BALL_BOOST_ITEM";
        public const string DISABLE_INVISIBLE_PLAYER_BOOST_ITEM = "MagicSpellEventsDISABLE_INVISIBLE_PLAYER_BOOST_ITEM";
        public const string ENABLE_AI_GOAL_BOOST = "MagicSpellEventsENABLE_AI_GOAL_BOOST";
        public const string ENABLE_AI_GOAL_BOOST_AI = "MagicSpellEventsENABLE_AI_GOAL_BOOST_AI";
        public const string ENABLE_ENLARGE_GATES_FOR_PLAYER = "MagicSpellEventsENABLE_ENLARGE_GATES_FOR_PLAYER";
        public const string ENLARGE_GATES_BOOST_EXECUTE = "MagicSpellEventsENLARGE_GATES_BOOST_EXECUTE";
        public const string ENLARGE_PLAYER_BOOST_EXECUTE = "MagicSpellEventsENLARGE_PLAYER_BOOST_EXECUTE";
        public const string INVISIBLE_AI_SPELL_UN_EXECUTE = "MagicSpellEventsINVISIBLE_AI_SPELL_UN_EXECUTE";
        public const string INVISIBLE_BALL_SPELL_EXECUTE = "MagicSpellEventsINVISIBLE_BALL_SPELL_EXECUTE";
        public const string INVISIBLE_BALL_SPELL_UN_EXECUTE = "MagicSpellEventsINVISIBLE_BALL_SPELL_UN_EXECUTE";
        /// <summary>
        /// Not the same key as INVISIBLE_BALL_SPELL_UN_EXECUTE, which has SPELL in the middle. A
        /// listener that must react to both endings is added under both.
        /// </summary>
        public const string INVISIBLE_BALL_UN_EXECUTE = "MagicSpellEventsINVISIBLE_BALL_UN_EXECUTE";
        public const string INVISIBLE_PLAYER_SPELL_EXECUTE = "MagicSpellEventsINVISIBLE_PLAYER_SPELL_EXECUTE";
        public const string INVISIBLE_PLAYER_SPELL_UN_EXECUTE = "MagicSpellEventsINVISIBLE_PLAYER_SPELL_UN_EXECUTE";
        public const string MAGIC_SPELL_BALL_SETUP = "MagicSpellEventsMAGIC_SPELL_BALL_SETUP";
        public const string MAGIC_SPELL_BOT_SETUP = "MagicSpellEventsMAGIC_SPELL_BOT_SETUP";
        public const string MAGIC_SPELL_BOT_USE = "MagicSpellEventsMAGIC_SPELL_BOT_USE";
        public const string MAGIC_SPELL_BOT_USE_LIKE_MODIFIER = "MagicSpellEventsMAGIC_SPELL_BOT_USE_LIKE_MODIFIER";
        public const string MAGIC_SPELL_EXECUTE = "MagicSpellEventsMAGIC_SPELL_EXECUTE";
        public const string MAGIC_SPELL_UNEXECUTE = "MagicSpellEventsMAGIC_SPELL_UNEXECUTE";
        public const string MULT_BALL_SPELL_UN_EXECUTE = "MagicSpellEventsMULT_BALL_SPELL_UN_EXECUTE";
        public const string ON_BOOSTS_SETUP_INITIALIZED = "MagicSpellEventsON_BOOSTS_SETUP_INITIALIZED";
        public const string ON_BOOST_RESET = "MagicSpellEventsON_BOOST_RESET";
        public const string ON_ENEMY_VISIBLE_STATUS_CHANGE = "MagicSpellEventsON_ENEMY_VISIBLE_STATUS_CHANGE";
        public const string ON_PLAYER_VISIBLE_STATUS_CHANGE = "MagicSpellEventsON_PLAYER_VISIBLE_STATUS_CHANGE";
        public const string PLAYER_SUPER_KICK_EXECUTE = "MagicSpellEventsPLAYER_SUPER_KICK_EXECUTE";
        public const string REDRAW_ARC_BIG_BALL_BOOST = "MagicSpellEventsREDRAW_ARC_BIG_BALL_BOOST";
        public const string REDRAW_ARC_BIG_PLAYER_BOOST = "MagicSpellEventsREDRAW_ARC_BIG_PLAYER_BOOST";
        public const string REDUCE_GATES_BOOST_EXECUTE = "MagicSpellEventsREDUCE_GATES_BOOST_EXECUTE";
        public const string RETURN_BASIC_SIZE_AFTER_GOAL = "MagicSpellEventsRETURN_BASIC_SIZE_AFTER_GOAL";
        public const string SMALL_BALL_SPELL_UN_EXECUTE = "MagicSpellEventsSMALL_BALL_SPELL_UN_EXECUTE";
        public const string SUPER_KICK_ACTIVATE = "MagicSpellEventsSUPER_KICK_ACTIVATE";
        public const string TERMINATE_BOOST = "MagicSpellEventsTERMINATE_BOOST";
        public const string TRANSFER_INVISIBLE_PLAYER_SPELL_ANIMATION = "MagicSpellEventsTRANSFER_INVISIBLE_PLAYER_SPELL_ANIMATION";
        public const string UNBLOCK_MAGIC_SPELLS = "MagicSpellEventsUNBLOCK_MAGIC_SPELLS";
    }

    /// <summary>
    /// METRO_LOCATION_SELECTED stands for one location beside the general CHANGE_LOCATION_EVENT.
    /// Raising either does not raise the other, so a listener that keeps track of the location
    /// through the general key learns nothing from the special one.
    /// </summary>
    public static class MainMenuBoostPickerEvents
    {
        public const string BUY_BOOST_IN_START_MENU = "MainMenuBoostPickerEventsBUY_BOOST_IN_START_MENU";
        public const string CHANGE_LOCATION_EVENT = "MainMenuBoostPickerEventsCHANGE_LOCATION_EVENT";
        public const string METRO_LOCATION_SELECTED = "MainMenuBoostPickerEventsMETRO_LOCATION_SELECTED";
        public const string TRANSFER_BOOST_DATA_EVENT = "MainMenuBoostPickerEventsTRANSFER_BOOST_DATA_EVENT";
    }

    /// <summary>
    /// BoostModifiers and ModificatorSounds use this class's prefix for their values, so endings
    /// have to be unique across the three classes. For example, a member ALARM added here by the
    /// usual rule would get the key of ModificatorSounds.ALARM, and raising it would call the
    /// listeners of that sound.
    /// </summary>
    public static class ModificatorEvents
    {
        public const string CHANGE_BOT_SKIN = "ModificatorEventsCHANGE_BOT_SKIN";
        public const string COLLISION_WITH_FULL_NIGHTMARE_BALL = "ModificatorEventsCOLLISION_WITH_FULL_NIGHTMARE_BALL";
        public const string CREATE_MODIFIER = "ModificatorEventsCREATE_MODIFIER";
        public const string DELETE_MODIFIER = "ModificatorEventsDELETE_MODIFIER";
        public const string DISABLE_ELECTRIC_GATES_MODIFIER = "ModificatorEventsDISABLE_ELECTRIC_GATES_MODIFIER";
        public const string DISABLE_FAKE_BALL_AFTER_MATCH = "ModificatorEventsDISABLE_FAKE_BALL_AFTER_MATCH";
        /// <summary>
        /// The value begins with UpdateHubEvents, unlike that of each other member here, so the key
        /// cannot be rebuilt from the class name. UpdateHubEvents has no member with this ending.
        /// </summary>
        public const string ENABLE_RAGE_BALL_GATES_BOOST = "UpdateHubEventsENABLE_RAGE_BALL_GATES_BOOST";
        public const string FREEZE_FAKE_BALL = "ModificatorEventsFREEZE_FAKE_BALL";
        public const string INCREASE_CHARACTER_MELEE_POWER = "ModificatorEventsINCREASE_CHARACTER_MELEE_POWER";
        public const string INCREASE_POWER_OF_SUPER_KICK_FOR_BOT = "ModificatorEventsINCREASE_POWER_OF_SUPER_KICK_FOR_BOT";
        public const string ON_FENIX_RESPAWN = "ModificatorEventsON_FENIX_RESPAWN";
        public const string RESET_SUPER_KICK_FILLING = "ModificatorEventsRESET_SUPER_KICK_FILLING";
        public const string SEND_BOT = "ModificatorEventsSEND_BOT";
        public const string SEND_PLAYER = "ModificatorEventsSEND_PLAYER";
        public const string SET_TIME_SUPER_KICK_FOR_BOT = "ModificatorEventsSET_TIME_SUPER_KICK_FOR_BOT";
        /// <summary>
        /// The words for switching off differ: this name goes with DISABLE_ELECTRIC_GATES_MODIFIER,
        /// while START_GOALKEEPER_MODIFIER goes with STOP_GOALKEEPER_MODIFIER. The general
        /// START_MODIFIERS and STOP_MODIFIERS do not set off these single keys on the bus.
        /// </summary>
        public const string START_ELECTRIC_GATES_MODIFIER = "ModificatorEventsSTART_ELECTRIC_GATES_MODIFIER";
        public const string START_GOALKEEPER_MODIFIER = "ModificatorEventsSTART_GOALKEEPER_MODIFIER";
        public const string START_MODIFIERS = "ModificatorEventsSTART_MODIFIERS";
        public const string STOP_GOALKEEPER_MODIFIER = "ModificatorEventsSTOP_GOALKEEPER_MODIFIER";
        public const string STOP_MODIFIERS = "ModificatorEventsSTOP_MODIFIERS";
        public const string STOP_MODIFIER_AFTER_AND_OF_MATCH = "ModificatorEventsSTOP_MODIFIER_AFTER_AND_OF_MATCH";
        public const string SWITCH_GATE_POSSIBILITY = "ModificatorEventsSWITCH_GATE_POSSIBILITY";
        public const string UNBLOCK_SUPER_KICK_FOR_BOT = "ModificatorEventsUNBLOCK_SUPER_KICK_FOR_BOT";
    }

    /// <summary>
    /// All six values begin with ModificatorEvents, as in "ModificatorEventsELECTRIC_GATES". The
    /// sound key is apart from START_ELECTRIC_GATES_MODIFIER, so starting that modifier reaches the
    /// sound's listeners only when this key is raised too.
    /// </summary>
    public static class ModificatorSounds
    {
        public const string ALARM = "ModificatorEventsALARM";
        public const string DAGGER_SOUNDS = "ModificatorEventsDAGGER_SOUNDS";
        public const string ELECTRIC_GATES = "ModificatorEventsELECTRIC_GATES";
        public const string GATES_TELEPORT = "ModificatorEventsGATES_TELEPORT";
        public const string GRENADES_FALL = "ModificatorEventsGRENADES_FALL";
        public const string NIGHTMARE_BALLS = "ModificatorEventsNIGHTMARE_BALLS";
    }

    /// <summary>
    /// Three OtherSoundEvent values carry this class's prefix: those of RECEIVING_CURRENCY,
    /// STOP_RECEIVING_CURRENCY and SHOW_PHRASE_CLOUD. Check them before adding a name here, above
    /// all one that starts with SHOW_.
    /// </summary>
    public static class OfferDialogEvents
    {
        public const string DISABLE_NO_ADS_OFFER = "OfferDialogEventsDISABLE_NO_ADS_OFFER";
        public const string DISABLE_OFFER_BUTTONS = "OfferDialogEventsDISABLE_OFFER_BUTTONS";
        public const string INIT_TIMER = "OfferDialogEventsINIT_TIMER";
        public const string LAST_CHANCE = "OfferDialogEventsLAST_CHANCE";
        public const string OFFER_TO_DISCOUNT = "OfferDialogEventsOFFER_TO_DISCOUNT";
        public const string ON_BUY_OFFER = "OfferDialogEventsON_BUY_OFFER";
        public const string ON_DISABLE = "OfferDialogEventsON_DISABLE";
        public const string ON_ENABLE = "OfferDialogEventsON_ENABLE";
        public const string ON_TIMER_FINISHED = "OfferDialogEventsON_TIMER_FINISHED";
        public const string SET_OFFER_TO_STANDARD = "OfferDialogEventsSET_OFFER_TO_STANDARD";
        public const string SHOW_CARD = "OfferDialogEventsSHOW_CARD";
        public const string SHOW_NO_ADS_BUTTON = "OfferDialogEventsSHOW_NO_ADS_BUTTON";
        public const string SHOW_PRICE = "OfferDialogEventsSHOW_PRICE";
        public const string SHOW_SALE = "OfferDialogEventsSHOW_SALE";
        public const string STANDARD_OFFER = "OfferDialogEventsSTANDARD_OFFER";
        /// <summary>
        /// The offer timer has four keys: INIT_TIMER, TIMER_START, TIMER_STOP and
        /// ON_TIMER_FINISHED. Raising TIMER_STOP does not raise ON_TIMER_FINISHED, so a listener
        /// can tell a timer that was stopped from one that ran out.
        /// </summary>
        public const string TIMER_START = "OfferDialogEventsTIMER_START";
        public const string TIMER_STOP = "OfferDialogEventsTIMER_STOP";
        public const string TRY_RESTORE_PURCHASES = "OfferDialogEventsTRY_RESTORE_PURCHASES";
    }

    /// <summary>
    /// The bus does not remember whether the lobby is hidden. Raising SHOW_LOBBY twice calls its
    /// listeners twice, so they must bear a repeated call in the same state.
    /// </summary>
    public static class OptimizationEvent
    {
        public const string HIDE_LOBBY = "OptimizationEventHIDE_LOBBY";
        public const string SHOW_LOBBY = "OptimizationEventSHOW_LOBBY";
        public const string SWITCH_GAME_ELEMENT = "OptimizationEventSWITCH_GAME_ELEMENT";
    }

    /// <summary>
    /// Values here have two prefixes: the class name for most, and OfferDialogEvents for
    /// RECEIVING_CURRENCY, SHOW_PHRASE_CLOUD and STOP_RECEIVING_CURRENCY. Take keys from the
    /// constants rather than joining the class name and the member name.
    /// </summary>
    public static class OtherSoundEvent
    {
        public const string BUY_BUTTON = "OtherSoundEventBUY_BUTTON";
        public const string MISSCLICK = "OtherSoundEventMISSCLICK";
        public const string PLAY_DIALOG_MUSIC = "OtherSoundEventPLAY_DIALOG_MUSIC";
        /// <summary>
        /// The key is "OfferDialogEventsRECEIVING_CURRENCY". STOP_RECEIVING_CURRENCY has the same
        /// prefix, so a move of the pair to another prefix has to change both.
        /// </summary>
        public const string RECEIVING_CURRENCY = "OfferDialogEventsRECEIVING_CURRENCY";
        public const string ROULETTE_CLICK = "OtherSoundEventROULETTE_CLICK";
        public const string ROULETTE_START = "OtherSoundEventROULETTE_START";
        public const string SHOW_PHRASE_CLOUD = "OfferDialogEventsSHOW_PHRASE_CLOUD";
        /// <summary>
        /// Going down has three keys: SKILL_DOWN, SKILL_DOWN_END and SKILL_DOWN_STOP. SKILL_UP
        /// stands alone, with no END or STOP of its own.
        /// </summary>
        public const string SKILL_DOWN = "OtherSoundEventSKILL_DOWN";
        public const string SKILL_DOWN_END = "OtherSoundEventSKILL_DOWN_END";
        public const string SKILL_DOWN_STOP = "OtherSoundEventSKILL_DOWN_STOP";
        public const string SKILL_UP = "OtherSoundEventSKILL_UP";
        public const string STOP_DIALOG_MUSIC = "OtherSoundEventSTOP_DIALOG_MUSIC";
        public const string STOP_RECEIVING_CURRENCY = "OfferDialogEventsSTOP_RECEIVING_CURRENCY";
    }

    /// <summary>
    /// The head, the lower foot and the upper foot each have the same three keys, BOTTOM_ANGLE,
    /// RADIUS and TOP_ANGLE, which makes nine names. The name alone says which part is changed, so
    /// a new part needs its own three. The bot's zone angles are in
    /// BotInteractionZonesChangeEvents.
    /// </summary>
    public static class ParameterChangeEvents
    {
        public const string CHANGE_BALL_SCALE = "ParameterChangeEventsCHANGE_BALL_SCALE";
        /// <summary>The tuner's control-scheme row (payload: debug.tuner.ControlsType).</summary>
        public const string CHANGE_CONTROLS_TYPE = "ParameterChangeEventsCHANGE_CONTROLS_TYPE";
        public const string CHANGE_ENVIRONMENT_GATES_SCALE = "ParameterChangeEventsCHANGE_ENVIRONMENT_GATES_SCALE";
        public const string CHANGE_GAME_LENGTH = "ParameterChangeEventsCHANGE_GAME_LENGTH";
        public const string CHANGE_HEAD_BOTTOM_ANGLE = "ParameterChangeEventsCHANGE_HEAD_BOTTOM_ANGLE";
        public const string CHANGE_HEAD_RADIUS = "ParameterChangeEventsCHANGE_HEAD_RADIUS";
        public const string CHANGE_HEAD_TOP_ANGLE = "ParameterChangeEventsCHANGE_HEAD_TOP_ANGLE";
        public const string CHANGE_LOWER_FOOT_BOTTOM_ANGLE = "ParameterChangeEventsCHANGE_LOWER_FOOT_BOTTOM_ANGLE";
        public const string CHANGE_LOWER_FOOT_RADIUS = "ParameterChangeEventsCHANGE_LOWER_FOOT_RADIUS";
        public const string CHANGE_LOWER_FOOT_TOP_ANGLE = "ParameterChangeEventsCHANGE_LOWER_FOOT_TOP_ANGLE";
        public const string CHANGE_MATCH_FOR_CANVAS = "ParameterChangeEventsCHANGE_MATCH_FOR_CANVAS";
        public const string CHANGE_MIN_SWIPE_DISTANCE = "ParameterChangeEventsCHANGE_MIN_SWIPE_DISTANCE";
        public const string CHANGE_PLAYER_GRAVITY_SCALE = "ParameterChangeEventsCHANGE_PLAYER_GRAVITY_SCALE";
        public const string CHANGE_PLAYER_SIZE = "ParameterChangeEventsCHANGE_PLAYER_SIZE";
        public const string CHANGE_UPPER_FOOT_BOTTOM_ANGLE = "ParameterChangeEventsCHANGE_UPPER_FOOT_BOTTOM_ANGLE";
        public const string CHANGE_UPPER_FOOT_RADIUS = "ParameterChangeEventsCHANGE_UPPER_FOOT_RADIUS";
        public const string CHANGE_UPPER_FOOT_TOP_ANGLE = "ParameterChangeEventsCHANGE_UPPER_FOOT_TOP_ANGLE";
    }

    /// <summary>
    /// The infective particles have their own PAUSE key, in the singular, but no RESUME key of
    /// their own; the only resume name here is the general RESUME_PARTICLES. The ACTIVITY keys come
    /// in pairs, one for the enemy and one for the player.
    /// </summary>
    public static class ParticleEvents
    {
        public const string CHANGE_CHARACTER_COLOR = "ParticleEventsCHANGE_CHARACTER_COLOR";
        public const string CHANGE_ENEMY_PARTICLE_ACTIVITY = "ParticleEventsCHANGE_ENEMY_PARTICLE_ACTIVITY";
        public const string CHANGE_IMMUNITY_AURA = "ParticleEventsCHANGE_IMMUNITY_AURA";
        public const string CHANGE_INFECTIVE_PARTICLES = "ParticleEventsCHANGE_INFECTIVE_PARTICLES";
        public const string CHANGE_INVULNERABILITY_AURA = "ParticleEventsCHANGE_INVULNERABILITY_AURA";
        public const string CHANGE_PLAYER_PARTICLE_ACTIVITY = "ParticleEventsCHANGE_PLAYER_PARTICLE_ACTIVITY";
        public const string INCREASED_SPEED = "ParticleEventsINCREASED_SPEED";
        public const string PAUSE_INFECTIVE_PARTICLE = "ParticleEventsPAUSE_INFECTIVE_PARTICLE";
        public const string PAUSE_PARTICLES = "ParticleEventsPAUSE_PARTICLES";
        public const string RESUME_PARTICLES = "ParticleEventsRESUME_PARTICLES";
        public const string SHOW_WEAPON_TRAIL = "ParticleEventsSHOW_WEAPON_TRAIL";
        public const string STUNS_IMMUNITY_AURA = "ParticleEventsSTUNS_IMMUNITY_AURA";
    }

    /// <summary>
    /// TUTORIAL_TASK_START and UPDATE_TASK_CHEAT_PANEL have namesakes in TaskEvents, and
    /// UPDATE_VISUAL has one in RespectRewardEvents. The prefix makes them different events:
    /// "PiggyBankEventsUPDATE_VISUAL" does not refresh what listens to
    /// "RespectRewardEventsUPDATE_VISUAL".
    /// </summary>
    public static class PiggyBankEvents
    {
        public const string BUY_PIGGY_BANK = "PiggyBankEventsBUY_PIGGY_BANK";
        public const string DEPOSIT_BANK = "PiggyBankEventsDEPOSIT_BANK";
        public const string TUTORIAL_TASK_START = "PiggyBankEventsTUTORIAL_TASK_START";
        public const string UPDATE_TASK_CHEAT_PANEL = "PiggyBankEventsUPDATE_TASK_CHEAT_PANEL";
        public const string UPDATE_VISUAL = "PiggyBankEventsUPDATE_VISUAL";
    }

    /// <summary>
    /// Actions have a key each rather than one key with an action code, so a listener subscribes
    /// per action. There is a MOVE_RIGHT without a left twin; MOVE_BUTTON_EVENT is a separate key.
    /// </summary>
    public static class PlayerControlEvents
    {
        public const string BOOST_USED = "PlayerControlEventsBOOST_USED";
        /// <summary>
        /// BRUNO has HIT, JUMP, LAUGH and SCARY, while LEON has the same set without JUMP. A key
        /// put together from a character's name and an action therefore does not exist for each
        /// pair.
        /// </summary>
        public const string BRUNO_HIT = "PlayerControlEventsBRUNO_HIT";
        public const string BRUNO_JUMP = "PlayerControlEventsBRUNO_JUMP";
        public const string BRUNO_LAUGH = "PlayerControlEventsBRUNO_LAUGH";
        public const string BRUNO_SCARY = "PlayerControlEventsBRUNO_SCARY";
        /// <summary>
        /// ParameterChangeEvents has a constant of the same name with its own key, and the two do
        /// not reach each other. Check which class a listener took it from before changing either.
        /// </summary>
        public const string CHANGE_CONTROLS_TYPE = "PlayerControlEventsCHANGE_CONTROLS_TYPE";
        public const string CHECK_HIT_COUNT = "PlayerControlEventsCHECK_HIT_COUNT";
        public const string DOME_SHOT = "PlayerControlEventsDOME_SHOT";
        public const string HEAD_TOUCH = "PlayerControlEventsHEAD_TOUCH";
        public const string HIGH_SHOT = "PlayerControlEventsHIGH_SHOT";
        public const string JUMP = "PlayerControlEventsJUMP";
        /// <summary>
        /// The condition is only in the name. The bus calls the listeners without any test, so a
        /// listener has to check for itself that the player is on the ground.
        /// </summary>
        public const string JUMP_IF_GROUNDED = "PlayerControlEventsJUMP_IF_GROUNDED";
        public const string LEON_HIT = "PlayerControlEventsLEON_HIT";
        public const string LEON_LAUGH = "PlayerControlEventsLEON_LAUGH";
        public const string LEON_SCARY = "PlayerControlEventsLEON_SCARY";
        public const string LOW_SHOT = "PlayerControlEventsLOW_SHOT";
        public const string MOVE_BUTTON_EVENT = "PlayerControlEventsMOVE_BUTTON_EVENT";
        public const string MOVE_RIGHT = "PlayerControlEventsMOVE_RIGHT";
    }

    /// <summary>
    /// The bus holds its listeners by ordinary references. An object that goes back to a pool
    /// without removing its listener stays in the list and is still called while it lies unused.
    /// </summary>
    public static class PoolObjectsHolderEvents
    {
        public const string POOL_AI_STATE_CHANGE = "PoolObjectsHolderEventsPOOL_AI_STATE_CHANGE";
        public const string POOL_BALL_STATE_CHANGE = "PoolObjectsHolderEventsPOOL_BALL_STATE_CHANGE";
        public const string POOL_PLAYER_STATE_CHANGE = "PoolObjectsHolderEventsPOOL_PLAYER_STATE_CHANGE";
    }

    public static class RateUsEvents
    {
        public const string OPENED = "RateUsEventsOPENED";
    }

    /// <summary>
    /// Respect also appears in LeaguesEvents, as RESPECT_CHANGED and ON_RESPECT_DECREASE, and in
    /// DebriefingEvents, as START_RESPECT_ANIMATION. UPDATE_VISUAL does not follow from any of
    /// these by itself.
    /// </summary>
    public static class RespectRewardEvents
    {
        public const string CHECK_VISIBILITY = "RespectRewardEventsCHECK_VISIBILITY";
        public const string ON_ADD_BOX_TO_SEQUENCE = "RespectRewardEventsON_ADD_BOX_TO_SEQUENCE";
        public const string UPDATE_VISUAL = "RespectRewardEventsUPDATE_VISUAL";
    }

    /// <summary>
    /// Only the power point sound has a stop key; REWARD_SOUND_SHOW has none. The stop name begins
    /// with the whole start name, but the two are separate keys.
    /// </summary>
    public static class RewardDialogEvents
    {
        public const string REWARD_SOUND_POWER_POINT = "RewardDialogEventsREWARD_SOUND_POWER_POINT";
        public const string REWARD_SOUND_POWER_POINT_STOP = "RewardDialogEventsREWARD_SOUND_POWER_POINT_STOP";
        public const string REWARD_SOUND_SHOW = "RewardDialogEventsREWARD_SOUND_SHOW";
    }

    /// <summary>
    /// GOAL_LEFT and GOAL_RIGHT do not say whether the side is the one that scored or the one whose
    /// gate was hit. CollisionsEvents names its score zones by side too, so read the raising code
    /// before joining the two.
    /// </summary>
    public static class ScorePanelEvents
    {
        public const string GOAL_LEFT = "ScorePanelEventsGOAL_LEFT";
        public const string GOAL_RIGHT = "ScorePanelEventsGOAL_RIGHT";
        public const string HAS_INCREASED_HEALTH = "ScorePanelEventsHAS_INCREASED_HEALTH";
        public const string PLAY_VICTORY = "ScorePanelEventsPLAY_VICTORY";
        public const string STOP_VICTORY = "ScorePanelEventsSTOP_VICTORY";
        public const string TIMER_TICK = "ScorePanelEventsTIMER_TICK";
    }

    /// <summary>
    /// This offer dialog's names are ENABLED and CLOSED, not ON_ENABLE and ON_DISABLE as in
    /// OfferDialogEvents. Closing that dialog does not raise OFFER_DIALOG_CLOSED.
    /// </summary>
    public static class SeasonPassEvents
    {
        public const string OFFER_DIALOG_CLOSED = "SeasonPassEventsOFFER_DIALOG_CLOSED";
        public const string OFFER_DIALOG_ENABLED = "SeasonPassEventsOFFER_DIALOG_ENABLED";
        public const string ON_BOUGHT_PAID_PASS = "SeasonPassEventsON_BOUGHT_PAID_PASS";
    }

    /// <summary>
    /// GET_OFFER_DATA and SEND_OFFER_DATA read as a question and its answer. Raises run at once, so
    /// an answer sent by a listener of the first is over before the first Invoke returns. Whoever
    /// asks must therefore listen to SEND_OFFER_DATA before raising GET_OFFER_DATA.
    /// </summary>
    public static class ShopEvents
    {
        public const string GET_OFFER_DATA = "ShopEventsGET_OFFER_DATA";
        public const string INIT_OFFER = "ShopEventsINIT_OFFER";
        public const string MOVE_SCROLL_TO_POINT = "ShopEventsMOVE_SCROLL_TO_POINT";
        public const string OFFER_BUY_IN_SHOP_EVENT = "ShopEventsOFFER_BUY_IN_SHOP_EVENT";
        /// <summary>
        /// INIT_OFFER has the same words the other way round and is a different key.
        /// MOVE_SCROLL_TO_POINT and OPEN_SCROLL_ON_POINT are just as close and just as separate.
        /// </summary>
        public const string OFFER_INIT_EVENT = "ShopEventsOFFER_INIT_EVENT";
        public const string ON_GEM_OPEN = "ShopEventsON_GEM_OPEN";
        public const string ON_RESTORE_OFFER = "ShopEventsON_RESTORE_OFFER";
        public const string ON_SHOP_DIALOG_CLOSE = "ShopEventsON_SHOP_DIALOG_CLOSE";
        public const string OPEN_BOX_IN_SHOP = "ShopEventsOPEN_BOX_IN_SHOP";
        public const string OPEN_SCROLL_ON_POINT = "ShopEventsOPEN_SCROLL_ON_POINT";
        public const string REBUILD = "ShopEventsREBUILD";
        public const string SEND_OFFER_DATA = "ShopEventsSEND_OFFER_DATA";
        public const string SETUP_SHOP_BUTTON = "ShopEventsSETUP_SHOP_BUTTON";
        public const string SHOP_OPEN = "ShopEventsSHOP_OPEN";
        public const string SHOW_YOOMONEY_POPUP = "ShopEventsSHOW_YOOMONEY_POPUP";
    }

    /// <summary>
    /// A lambda that captures local variables gets a new target object each time its method runs,
    /// so a second lambda with the same text does not remove the first. Keep the delegate that was
    /// added and pass that one to RemoveListener.
    /// </summary>
    public static class SignInServiceEvents
    {
        public const string AUTH_COMPLETE = "SignInServiceEventsAUTH_COMPLETE";
    }

    /// <summary>
    /// SET_UP_TEXT_FOR_SPEECH and SHOW_SPEECH_TEXT are separate steps, and the bus does not order
    /// them. By their wording the text has to be set up first, so the raises must come in that
    /// order.
    /// </summary>
    public static class SpeechEvents
    {
        public const string ON_MATCH_BEGIN = "SpeechEventsON_MATCH_BEGIN";
        public const string SAVE_INFO_FROM_TOWER_MATCH = "SpeechEventsSAVE_INFO_FROM_TOWER_MATCH";
        public const string SET_UP_TEXT_FOR_SPEECH = "SpeechEventsSET_UP_TEXT_FOR_SPEECH";
        public const string SHOW_SPEECH_TEXT = "SpeechEventsSHOW_SPEECH_TEXT";
    }

    /// <summary>
    /// Four play keys choose the stadium by name, GENERAL, CHINA, METRO and STREET, and one
    /// STOP_SOUND_STADIUM serves them all. A new stadium needs its own play key but not a stop key.
    /// </summary>
    public static class StadiumSoundEvent
    {
        public const string PLAY_GENERAL_STADIUM = "StadiumSoundEventPLAY_GENERAL_STADIUM";
        public const string PLAY_SOUND_STADIUM_CHINA = "StadiumSoundEventPLAY_SOUND_STADIUM_CHINA";
        public const string PLAY_SOUND_STADIUM_METRO = "StadiumSoundEventPLAY_SOUND_STADIUM_METRO";
        public const string PLAY_SOUND_STADIUM_STREET = "StadiumSoundEventPLAY_SOUND_STADIUM_STREET";
        /// <summary>
        /// The value begins with DebriefingDialogSound, and so does that of SOUND_TRAIN_SECOND.
        /// DebriefingDialogSound has no member with either ending, so the debriefing sounds do not
        /// share these listeners.
        /// </summary>
        public const string SOUND_TRAIN = "DebriefingDialogSoundSOUND_TRAIN";
        public const string SOUND_TRAIN_SECOND = "DebriefingDialogSoundSOUND_TRAIN_SECOND";
        public const string STOP_SOUND_STADIUM = "StadiumSoundEventSTOP_SOUND_STADIUM";
    }

    /// <summary>
    /// Coins and gems each have their own animation key for a lack of money, so the currency is
    /// told by the name. The shop's opening and closing are separate events in ShopEvents, as
    /// SHOP_OPEN and ON_SHOP_DIALOG_CLOSE.
    /// </summary>
    public static class StoreEvents
    {
        public const string BOOST_BOUGHT = "StoreEventsBOOST_BOUGHT";
        public const string NO_COINS_ANIMATION = "StoreEventsNO_COINS_ANIMATION";
        public const string NO_GEMS_ANIMATION = "StoreEventsNO_GEMS_ANIMATION";
        public const string ON_DISABLE = "StoreEventsON_DISABLE";
        public const string ON_ENABLE = "StoreEventsON_ENABLE";
        public const string REMOVE_BOOST = "StoreEventsREMOVE_BOOST";
        public const string SOUND_CLOSE_ITEM = "StoreEventsSOUND_CLOSE_ITEM";
        public const string SOUND_OPEN_ITEM = "StoreEventsSOUND_OPEN_ITEM";
        public const string UPDATE_CURRENCY_VALUE = "StoreEventsUPDATE_CURRENCY_VALUE";
        /// <summary>
        /// Gems can change under this key or under UPDATE_GEMS_VALUE_WITHOUT_ANIMATION. A counter
        /// that listens to one alone keeps showing the old number after a raise of the other, so it
        /// needs both.
        /// </summary>
        public const string UPDATE_GEMS_VALUE = "StoreEventsUPDATE_GEMS_VALUE";
        public const string UPDATE_GEMS_VALUE_WITHOUT_ANIMATION = "StoreEventsUPDATE_GEMS_VALUE_WITHOUT_ANIMATION";
    }

    /// <summary>
    /// One key per speaker and no stop key. A new speaker needs a constant here and a listener
    /// under it; until then a raise for that speaker calls nobody.
    /// </summary>
    public static class StorySoundEvents
    {
        public const string STORY_BRUNO_VOICE = "StorySoundEventsSTORY_BRUNO_VOICE";
        public const string STORY_CRAZY_VOICE = "StorySoundEventsSTORY_CRAZY_VOICE";
        public const string STORY_LEON_VOICE = "StorySoundEventsSTORY_LEON_VOICE";
        public const string STORY_MAN_VOICE = "StorySoundEventsSTORY_MAN_VOICE";
        public const string STORY_SOPHIE_VOICE = "StorySoundEventsSTORY_SOPHIE_VOICE";
    }

    /// <summary>
    /// FALL_ANIMATION and RECEIVE_DAMAGE exist for ENEMY and PLAYER alike, but
    /// PLAYER_RECEIVE_PERCENTAGE_DAMAGE has no enemy twin. Damage to the player can therefore come
    /// under two keys, and a listener that must see all of it is added to both.
    /// </summary>
    public static class SuperPunchEvents
    {
        public const string DESTROY_HAMMER_OBJ = "SuperPunchEventsDESTROY_HAMMER_OBJ";
        public const string DISABLE_ACTIVE_ZONE = "SuperPunchEventsDISABLE_ACTIVE_ZONE";
        public const string DISABLE_CHARACTER_AFTER_END_MATCH = "SuperPunchEventsDISABLE_CHARACTER_AFTER_END_MATCH";
        public const string DISABLE_HARLY_SUPER_KICK = "SuperPunchEventsDISABLE_HARLY_SUPER_KICK";
        public const string DISABLE_PLAYER_OVER_POWER_ANIMATION = "SuperPunchEventsDISABLE_PLAYER_OVER_POWER_ANIMATION";
        public const string ENABLE_ACTIVE_ZONE = "SuperPunchEventsENABLE_ACTIVE_ZONE";
        public const string ENEMY_FALL_ANIMATION = "SuperPunchEventsENEMY_FALL_ANIMATION";
        public const string ENEMY_RECEIVE_DAMAGE = "SuperPunchEventsENEMY_RECEIVE_DAMAGE";
        /// <summary>
        /// Worded as a report, beside the commands DESTROY_HAMMER_OBJ and RETURN_HAMMER_OBJ. None
        /// of the three raises another, so a listener waiting here depends on whoever destroys the
        /// hammer to raise it.
        /// </summary>
        public const string ON_DESTROY_HAMMER = "SuperPunchEventsON_DESTROY_HAMMER";
        public const string PLAYER_FALL_ANIMATION = "SuperPunchEventsPLAYER_FALL_ANIMATION";
        public const string PLAYER_RECEIVE_DAMAGE = "SuperPunchEventsPLAYER_RECEIVE_DAMAGE";
        public const string PLAYER_RECEIVE_PERCENTAGE_DAMAGE = "SuperPunchEventsPLAYER_RECEIVE_PERCENTAGE_DAMAGE";
        public const string PLAY_IDLE_PUNCH_ANIMATION = "SuperPunchEventsPLAY_IDLE_PUNCH_ANIMATION";
        public const string PLAY_SUPER_PUNCH_ANIMATION = "SuperPunchEventsPLAY_SUPER_PUNCH_ANIMATION";
        public const string RETURN_HAMMER_OBJ = "SuperPunchEventsRETURN_HAMMER_OBJ";
        public const string SHIELD_SUPER_KICK_PLAYER_ACTIVE = "SuperPunchEventsSHIELD_SUPER_KICK_PLAYER_ACTIVE";
        public const string SKIP_SUPER_STAT = "SuperPunchEventsSKIP_SUPER_STAT";
        public const string SKIP_SUPER_STAT_DAMAGE = "SuperPunchEventsSKIP_SUPER_STAT_DAMAGE";
        public const string START_FREDDY_ANIMATION = "SuperPunchEventsSTART_FREDDY_ANIMATION";
        /// <summary>
        /// START_HAMMER_ENEMY is the key that names the enemy; this one names no side. Raising this
        /// one does not reach the enemy's listeners.
        /// </summary>
        public const string START_HAMMER = "SuperPunchEventsSTART_HAMMER";
        public const string START_HAMMER_ENEMY = "SuperPunchEventsSTART_HAMMER_ENEMY";
    }

    /// <summary>
    /// The place of the character in the name varies: FRANK_SUPER_HIT and SOPHIE_SUPER_HIT, but
    /// SUPER_BRUNO_HIT and SUPER_LEON. Search by the character, not by a SUPER_ beginning. The
    /// rocket's own behaviour has its keys in EffectBallEvents; those here are apart from them.
    /// </summary>
    public static class SuperSpellSoundEvent
    {
        public const string ELECTROSHOCK_ON_ENEMY = "SuperSpellSoundEventELECTROSHOCK_ON_ENEMY";
        public const string FRANK_SUPER_HIT = "SuperSpellSoundEventFRANK_SUPER_HIT";
        public const string HUMMER_THROW = "SuperSpellSoundEventHUMMER_THROW";
        public const string MAGNET_START = "SuperSpellSoundEventMAGNET_START";
        public const string MOLOTOV_EXPLODE = "SuperSpellSoundEventMOLOTOV_EXPLODE";
        public const string NIGHTMARE = "SuperSpellSoundEventNIGHTMARE";
        public const string PLAYER_STUN = "SuperSpellSoundEventPLAYER_STUN";
        public const string ROCKET_ACTIVE = "SuperSpellSoundEventROCKET_ACTIVE";
        public const string ROCKET_EXPLODE = "SuperSpellSoundEventROCKET_EXPLODE";
        public const string SOPHIE_SUPER_HIT = "SuperSpellSoundEventSOPHIE_SUPER_HIT";
        public const string SOPHIE_SUPER_HIT_THROW = "SuperSpellSoundEventSOPHIE_SUPER_HIT_THROW";
        public const string SPIKES_START = "SuperSpellSoundEventSPIKES_START";
        public const string SUPER_BLADE_HIT = "SuperSpellSoundEventSUPER_BLADE_HIT";
        public const string SUPER_BRUNO_HIT = "SuperSpellSoundEventSUPER_BRUNO_HIT";
        public const string SUPER_BRUNO_STRIKE = "SuperSpellSoundEventSUPER_BRUNO_STRIKE";
        public const string SUPER_LEON = "SuperSpellSoundEventSUPER_LEON";
        public const string SUPER_START_ELECTRICK = "SuperSpellSoundEventSUPER_START_ELECTRICK";
        public const string SUPER_STAT = "SuperSpellSoundEventSUPER_STAT";
        public const string SUPER_TOWER_BOSS_BLOCK = "SuperSpellSoundEventSUPER_TOWER_BOSS_BLOCK";
        public const string UNTOUCH_ACTIVATE = "SuperSpellSoundEventUNTOUCH_ACTIVATE";
    }

    /// <summary>
    /// The BLOCK names have no UNBLOCK twins, unlike those in DebriefingEvents. If a button is to
    /// be freed through the same key, the direction has to travel as a payload, and raiser and
    /// listener must agree on its type.
    /// </summary>
    public static class TaskEvents
    {
        public const string BLOCK_EXIT_BUTTON = "TaskEventsBLOCK_EXIT_BUTTON";
        public const string BLOCK_TASK_BUTTON = "TaskEventsBLOCK_TASK_BUTTON";
        public const string BLOCK_TASK_PANEL_BUTTON = "TaskEventsBLOCK_TASK_PANEL_BUTTON";
        public const string CLOSE_TASK_WINDOW = "TaskEventsCLOSE_TASK_WINDOW";
        public const string COMPLETE_ALL_TASK_CHEAT = "TaskEventsCOMPLETE_ALL_TASK_CHEAT";
        public const string FINAL_INFO_DISABLE_BANNER = "TaskEventsFINAL_INFO_DISABLE_BANNER";
        public const string FINAL_REWARD_STAGE_CLEAR = "TaskEventsFINAL_REWARD_STAGE_CLEAR";
        public const string FINAL_UPDATE_BOOSTER_COUNT = "TaskEventsFINAL_UPDATE_BOOSTER_COUNT";
        public const string GOTO_TASK_LIGHTING = "TaskEventsGOTO_TASK_LIGHTING";
        /// <summary>
        /// Not a parent of PHASE_TASK_ADS, PHASE_TASK_PLAY_CHARACTER and PHASE_TASK_WIN_CHARACTER.
        /// Each of the four has its own listeners, and progress raised under a longer name is not
        /// heard here.
        /// </summary>
        public const string PHASE_TASK = "TaskEventsPHASE_TASK";
        public const string PHASE_TASK_ADS = "TaskEventsPHASE_TASK_ADS";
        public const string PHASE_TASK_PLAY_CHARACTER = "TaskEventsPHASE_TASK_PLAY_CHARACTER";
        public const string PHASE_TASK_WIN_CHARACTER = "TaskEventsPHASE_TASK_WIN_CHARACTER";
        public const string SAVE_TASK = "TaskEventsSAVE_TASK";
        /// <summary>
        /// CHECK_FINISH asks for a test and TUTORIAL_TASK_FINISH tells of the end. The first does
        /// not lead to the second unless a listener raises it after its test has passed.
        /// </summary>
        public const string TUTORIAL_TASK_CHECK_FINISH = "TaskEventsTUTORIAL_TASK_CHECK_FINISH";
        public const string TUTORIAL_TASK_FINISH = "TaskEventsTUTORIAL_TASK_FINISH";
        public const string TUTORIAL_TASK_START = "TaskEventsTUTORIAL_TASK_START";
        public const string UPDATE_ALL_TASK_CHEAT = "TaskEventsUPDATE_ALL_TASK_CHEAT";
        public const string UPDATE_BOOSTER_COUNT = "TaskEventsUPDATE_BOOSTER_COUNT";
        public const string UPDATE_BOOSTER_PANEL = "TaskEventsUPDATE_BOOSTER_PANEL";
        public const string UPDATE_FINAL_REWARD_VISUAL = "TaskEventsUPDATE_FINAL_REWARD_VISUAL";
        public const string UPDATE_TASK_CHEAT_PANEL = "TaskEventsUPDATE_TASK_CHEAT_PANEL";
        /// <summary>
        /// Pausing and resuming are separate keys and the bus remembers neither. A timer created
        /// between the two raises does not know it should be paused and must ask elsewhere.
        /// </summary>
        public const string UPDATE_TASK_TIME_PAUSE = "TaskEventsUPDATE_TASK_TIME_PAUSE";
        public const string UPDATE_TASK_TIME_RESUME = "TaskEventsUPDATE_TASK_TIME_RESUME";
        /// <summary>
        /// The plain visual key, the one ending in FOR_ACTIVE_TASK_WINDOW and
        /// UPDATE_TASK_VISUAL_TIME are three events. Refreshing the tasks through this one leaves a
        /// view that listens only to the time key as it was.
        /// </summary>
        public const string UPDATE_TASK_VISUAL = "TaskEventsUPDATE_TASK_VISUAL";
        public const string UPDATE_TASK_VISUAL_FOR_ACTIVE_TASK_WINDOW = "TaskEventsUPDATE_TASK_VISUAL_FOR_ACTIVE_TASK_WINDOW";
        public const string UPDATE_TASK_VISUAL_TIME = "TaskEventsUPDATE_TASK_VISUAL_TIME";
        public const string UPDATE_TOKEN_PANEL_WITH_ANIMATION = "TaskEventsUPDATE_TOKEN_PANEL_WITH_ANIMATION";
    }

    /// <summary>
    /// AddListener does not look for doubles. The same method added twice for ACCEPTED runs twice
    /// per raise, and one RemoveListener takes away only one of the two entries.
    /// </summary>
    public static class TermsOfUseEvents
    {
        public const string ACCEPTED = "TermsOfUseEventsACCEPTED";
    }

    /// <summary>
    /// The member names already contain TIMER_EVENT, so the keys read "TimerEventTIMER_EVENT_START"
    /// and so on. There is one start, update and end key for whatever raises them, so with several
    /// timers a listener can tell them apart only by a payload.
    /// </summary>
    public static class TimerEvent
    {
        public const string TIMER_EVENT_END = "TimerEventTIMER_EVENT_END";
        public const string TIMER_EVENT_START = "TimerEventTIMER_EVENT_START";
        public const string TIMER_EVENT_UPDATE = "TimerEventTIMER_EVENT_UPDATE";
    }

    /// <summary>
    /// Opening boxes has names elsewhere too: OPEN_BOX_IN_SHOP in ShopEvents and BOX_OPEN_SOUND in
    /// BackButtonEvents. ON_OPEN_NEW_BOX does not cover them.
    /// </summary>
    public static class TokenEvents
    {
        public const string ON_OPEN_NEW_BOX = "TokenEventsON_OPEN_NEW_BOX";
    }

    /// <summary>
    /// This class and TournamentEvents differ by one letter, and so do their prefixes. TIMER_UPDATE
    /// here is "TournamentEventTIMER_UPDATE", while UPDATE_TIMER there is
    /// "TournamentEventsUPDATE_TIMER": two events, though the words are the same in another order.
    /// </summary>
    public static class TournamentEvent
    {
        public const string END_TOURNAMENT = "TournamentEventEND_TOURNAMENT";
        public const string START_TOURNAMENT = "TournamentEventSTART_TOURNAMENT";
        public const string SWITCH_BUTTON_TOURNAMENT = "TournamentEventSWITCH_BUTTON_TOURNAMENT";
        public const string TIMER_UPDATE = "TournamentEventTIMER_UPDATE";
    }

    /// <summary>
    /// END_TOURNAMENT_RUNTINE is a different key from TournamentEvent.END_TOURNAMENT. Code that
    /// must act on both ways of ending listens to one constant from each class.
    /// </summary>
    public static class TournamentEvents
    {
        public const string END_TOURNAMENT_RUNTINE = "TournamentEventsEND_TOURNAMENT_RUNTINE";
        public const string ON_TOURNAMENT_POINTS_BOTS_UPDATE = "TournamentEventsON_TOURNAMENT_POINTS_BOTS_UPDATE";
        public const string UNLOCK_TOURNAMENT = "TournamentEventsUNLOCK_TOURNAMENT";
        public const string UPDATE_TIMER = "TournamentEventsUPDATE_TIMER";
    }

    /// <summary>
    /// The tower and the dirty dozen each have a reset key and a key for closing their dialog.
    /// TOWER_UPDATE and TOWER_DIALOG_CHANGE_STATE have no dirty dozen twin, so the two cannot be
    /// treated alike by changing the name.
    /// </summary>
    public static class TowerEvent
    {
        public const string CHANGE_ARROW_CANVAS_STATE = "TowerEventCHANGE_ARROW_CANVAS_STATE";
        public const string CLOSE_DIRTY_DOZEN_DIALOG = "TowerEventCLOSE_DIRTY_DOZEN_DIALOG";
        public const string CLOSE_TOWER_DIALOG = "TowerEventCLOSE_TOWER_DIALOG";
        public const string DIRTY_DOZEN_RESET = "TowerEventDIRTY_DOZEN_RESET";
        public const string DISABLE_MOD = "TowerEventDISABLE_MOD";
        /// <summary>
        /// A match can end under several names: END_MATCH and EXIT_MATCH here,
        /// GameEvents.GAME_FINISH and BackButtonEvents.MATCH_END_EVENT. They are independent lists,
        /// so cleaning up under one does not cover the others.
        /// </summary>
        public const string END_MATCH = "TowerEventEND_MATCH";
        public const string EXIT_MATCH = "TowerEventEXIT_MATCH";
        public const string RETRIEVED_REWARD = "TowerEventRETRIEVED_REWARD";
        public const string TOWER_DIALOG_CHANGE_STATE = "TowerEventTOWER_DIALOG_CHANGE_STATE";
        public const string TOWER_RESET = "TowerEventTOWER_RESET";
        public const string TOWER_UPDATE = "TowerEventTOWER_UPDATE";
        public const string UNSUBSCRIBE_DIRTY_WINDOW_SBB = "TowerEventUNSUBSCRIBE_DIRTY_WINDOW_SBB";
        public const string UPDATE_CHEAT_PANEL = "TowerEventUPDATE_CHEAT_PANEL";
    }

    /// <summary>
    /// Keys apart from those of TowerEvent: raising TOWER_UNBLOCK_BOSS calls only its own listeners
    /// and does not raise TOWER_UPDATE.
    /// </summary>
    public static class TowerSoundEvent
    {
        public const string TOWER_UNBLOCK_BOSS = "TowerSoundEventTOWER_UNBLOCK_BOSS";
        public const string TOWER_UNBLOCK_ENEMY = "TowerSoundEventTOWER_UNBLOCK_ENEMY";
        public const string TO_CHALLENGE = "TowerSoundEventTO_CHALLENGE";
    }

    /// <summary>
    /// JUMP, SHOT and BASE_BOOST have a STEP and a COMPLETE key. MOVE has two steps, left and
    /// right, but one MOVE_COMPLETE. MELEE has PREPARE, START and COMPLETE, and SUPER_KICK has only
    /// a STEP. A listener cannot expect the same pair for each lesson.
    /// </summary>
    public static class TutorialEvents
    {
        public const string BASE_BOOST_COMPLETE = "TutorialEventsBASE_BOOST_COMPLETE";
        public const string BASE_BOOST_STEP = "TutorialEventsBASE_BOOST_STEP";
        public const string BLOCK_JUMP_BUTTON = "TutorialEventsBLOCK_JUMP_BUTTON";
        public const string BOOST_START = "TutorialEventsBOOST_START";
        public const string BOOST_USE = "TutorialEventsBOOST_USE";
        /// <summary>
        /// Disabling and enabling the controls are two keys here, and
        /// BackButtonEvents.ENABLE_GAME_CONTROL_BUTTONS is a third. BLOCK_JUMP_BUTTON is separate
        /// as well, so enabling the controls does not by itself tell its listeners anything.
        /// </summary>
        public const string DISABLE_CONTROL_BUTTONS = "TutorialEventsDISABLE_CONTROL_BUTTONS";
        public const string ENABLE_CONTROL_BUTTONS = "TutorialEventsENABLE_CONTROL_BUTTONS";
        public const string DISABLE_FATALITY_TUTORIAL = "TutorialEventsDISABLE_FATALITY_TUTORIAL";
        /// <summary>
        /// Three keys concern this lesson: FATALITY_TUTORIAL, START_FATALITY_TUTORIAL and
        /// DISABLE_FATALITY_TUTORIAL. The plain name is not raised along with the START one.
        /// </summary>
        public const string FATALITY_TUTORIAL = "TutorialEventsFATALITY_TUTORIAL";
        public const string FINISH_BOOSTER_TUTORIAL = "TutorialEventsFINISH_BOOSTER_TUTORIAL";
        public const string FINISH_TUTORIAL = "TutorialEventsFINISH_TUTORIAL";
        public const string GAME_PREPARE = "TutorialEventsGAME_PREPARE";
        public const string GAME_START = "TutorialEventsGAME_START";
        public const string JUMP_COMPLETE = "TutorialEventsJUMP_COMPLETE";
        public const string JUMP_STEP = "TutorialEventsJUMP_STEP";
        public const string MELEE_COMPLETE = "TutorialEventsMELEE_COMPLETE";
        public const string MELEE_PREPARE = "TutorialEventsMELEE_PREPARE";
        public const string MELEE_START = "TutorialEventsMELEE_START";
        public const string MOVE_COMPLETE = "TutorialEventsMOVE_COMPLETE";
        public const string MOVE_LEFT_STEP = "TutorialEventsMOVE_LEFT_STEP";
        public const string MOVE_RIGHT_STEP = "TutorialEventsMOVE_RIGHT_STEP";
        public const string RETURN_PARENT = "TutorialEventsRETURN_PARENT";
        public const string RUN_GLORY_ROAD_TUTORIAL = "TutorialEventsRUN_GLORY_ROAD_TUTORIAL";
        public const string SET_SELECTOR_CARD_BUTTON_LISTENER = "TutorialEventsSET_SELECTOR_CARD_BUTTON_LISTENER";
        public const string SHOT_COMPLETE = "TutorialEventsSHOT_COMPLETE";
        public const string SHOT_STEP = "TutorialEventsSHOT_STEP";
        public const string START_FATALITY_TUTORIAL = "TutorialEventsSTART_FATALITY_TUTORIAL";
        public const string START_TUTORIAL_MATCH = "TutorialEventsSTART_TUTORIAL_MATCH";
        public const string SUPER_KICK_STEP = "TutorialEventsSUPER_KICK_STEP";
        public const string SWITCH_GATE = "TutorialEventsSWITCH_GATE";
        public const string TUTORIAL_CHECK_DIALOG_APPEAR = "TutorialEventsTUTORIAL_CHECK_DIALOG_APPEAR";
        public const string TUTORIAL_DIALOG_DISABLED = "TutorialEventsTUTORIAL_DIALOG_DISABLED";
    }

    /// <summary>
    /// Cooldown and boost use have twin keys for ENEMY and PLAYER, while SWITCH_PLAYER_SILENCE
    /// exists for the player only. USE_UNIQUE_SUPER_KICK and USE_SUPER_KICK_FOR_MODIFICATOR are
    /// separate keys, so a listener that must see kicks from both sources is added to both.
    /// </summary>
    public static class UniqueSuperKickEvents
    {
        public const string ACCURATE_SHOT_BOT = "UniqueSuperKickEventsACCURATE_SHOT_BOT";
        public const string ACCURATE_SHOT_BOT_USE = "UniqueSuperKickEventsACCURATE_SHOT_BOT_USE";
        public const string COLLISION_DEFENSE_LUNGE_WITH_BALL = "UniqueSuperKickEventsCOLLISION_DEFENSE_LUNGE_WITH_BALL";
        public const string DISABLE_AI_GOALKEEPER = "UniqueSuperKickEventsDISABLE_AI_GOALKEEPER";
        public const string DISABLE_BALL_ROTATE = "UniqueSuperKickEventsDISABLE_BALL_ROTATE";
        public const string DISABLE_BOOST_ON_USE_SPELL = "UniqueSuperKickEventsDISABLE_BOOST_ON_USE_SPELL";
        public const string DISABLE_CHARACTER_SUPER_KICK_ANIMATION = "UniqueSuperKickEventsDISABLE_CHARACTER_SUPER_KICK_ANIMATION";
        public const string DISABLE_GRENADE = "UniqueSuperKickEventsDISABLE_GRENADE";
        public const string DISABLE_MAGNET_BALL = "UniqueSuperKickEventsDISABLE_MAGNET_BALL";
        /// <summary>
        /// STOP_NIGHTMARE_BALL is a second key for the same ball. The other DISABLE names for
        /// balls, MAGNET, RAGE and SPINY, have no such STOP twin.
        /// </summary>
        public const string DISABLE_NIGHTMARE_BALL = "UniqueSuperKickEventsDISABLE_NIGHTMARE_BALL";
        public const string DISABLE_RAGE_BALL = "UniqueSuperKickEventsDISABLE_RAGE_BALL";
        public const string DISABLE_SHIELD = "UniqueSuperKickEventsDISABLE_SHIELD";
        public const string DISABLE_SPINY_BALL = "UniqueSuperKickEventsDISABLE_SPINY_BALL";
        public const string JOKER_SUPER_KICK = "UniqueSuperKickEventsJOKER_SUPER_KICK";
        public const string MOLOTOV_SUPER_KICK = "UniqueSuperKickEventsMOLOTOV_SUPER_KICK";
        public const string ON_BALL_ROTATE = "UniqueSuperKickEventsON_BALL_ROTATE";
        public const string ROTATE_ROCKET = "UniqueSuperKickEventsROTATE_ROCKET";
        public const string STOP_NIGHTMARE_BALL = "UniqueSuperKickEventsSTOP_NIGHTMARE_BALL";
        public const string SWITCH_BOOST_USE_ENEMY = "UniqueSuperKickEventsSWITCH_BOOST_USE_ENEMY";
        public const string SWITCH_BOOST_USE_PLAYER = "UniqueSuperKickEventsSWITCH_BOOST_USE_PLAYER";
        public const string SWITCH_PLAYER_SILENCE = "UniqueSuperKickEventsSWITCH_PLAYER_SILENCE";
        public const string UNIQUE_SUPER_KICK_COLLIDER_SWITCH = "UniqueSuperKickEventsUNIQUE_SUPER_KICK_COLLIDER_SWITCH";
        public const string UNIQUE_SUPER_KICK_COOLDOWN_ENEMY = "UniqueSuperKickEventsUNIQUE_SUPER_KICK_COOLDOWN_ENEMY";
        public const string UNIQUE_SUPER_KICK_COOLDOWN_PLAYER = "UniqueSuperKickEventsUNIQUE_SUPER_KICK_COOLDOWN_PLAYER";
        /// <summary>
        /// The waking key is UNIQUE_SUPER_KICK_UN_SLEEP. The bus does not count the raises, so one
        /// waking raise calls its listeners however many times sleep was raised before it.
        /// </summary>
        public const string UNIQUE_SUPER_KICK_SLEEP = "UniqueSuperKickEventsUNIQUE_SUPER_KICK_SLEEP";
        public const string UNIQUE_SUPER_KICK_UN_SLEEP = "UniqueSuperKickEventsUNIQUE_SUPER_KICK_UN_SLEEP";
        public const string USE_GOALKEEPER_CHEAT = "UniqueSuperKickEventsUSE_GOALKEEPER_CHEAT";
        public const string USE_SUPER_KICK_FOR_MODIFICATOR = "UniqueSuperKickEventsUSE_SUPER_KICK_FOR_MODIFICATOR";
        public const string USE_UNIQUE_SUPER_KICK = "UniqueSuperKickEventsUSE_UNIQUE_SUPER_KICK";
    }

    /// <summary>
    /// Objects added to UPDATE run in the order they subscribed. Work that relies on what another
    /// object does under UPDATE belongs under a key raised later, not on a lucky order of
    /// subscription. The value of ModificatorEvents.ENABLE_RAGE_BALL_GATES_BOOST has this prefix
    /// too, so that ending is taken.
    /// </summary>
    public static class UpdateHubEvents
    {
        public const string APP_AFTER_PAUSE = "UpdateHubEventsAPP_AFTER_PAUSE";
        public const string APP_PAUSE = "UpdateHubEventsAPP_PAUSE";
        /// <summary>
        /// Quitting has three names: APP_QUIT, APP_QUIT_DESTROY and
        /// LobbyEvents.ON_APPLICATION_QUIT. Their listeners should finish their work within the
        /// call, because CoroutineHandler drops delayed actions and starts no routines once the
        /// application has quit.
        /// </summary>
        public const string APP_QUIT = "UpdateHubEventsAPP_QUIT";
        public const string APP_QUIT_DESTROY = "UpdateHubEventsAPP_QUIT_DESTROY";
        public const string FIXED_UPDATE = "UpdateHubEventsFIXED_UPDATE";
        public const string LATE_UPDATE = "UpdateHubEventsLATE_UPDATE";
        public const string UPDATE = "UpdateHubEventsUPDATE";
    }

    /// <summary>
    /// The shop opens under two keys, one for gems and one for tickets, and closes under one,
    /// SHOP_CLOSE. The listener of the closing key does not learn from the name which of the two
    /// was open. These are also separate from SHOP_OPEN in ShopEvents.
    /// </summary>
    public static class WheelFortuneEvents
    {
        public const string END_SPIN = "WheelFortuneEventsEND_SPIN";
        public const string NO_TICKET = "WheelFortuneEventsNO_TICKET";
        public const string ON_CLOSE_INFO_DIALOG = "WheelFortuneEventsON_CLOSE_INFO_DIALOG";
        public const string ON_CLOSE_WHEEL_DIALOG = "WheelFortuneEventsON_CLOSE_WHEEL_DIALOG";
        public const string REBUILD_REWARD = "WheelFortuneEventsREBUILD_REWARD";
        public const string SETUP_POWER_POINT_REWARD = "WheelFortuneEventsSETUP_POWER_POINT_REWARD";
        public const string SHOP_CLOSE = "WheelFortuneEventsSHOP_CLOSE";
        public const string SHOP_OPEN_GEM = "WheelFortuneEventsSHOP_OPEN_GEM";
        public const string SHOP_OPEN_TICKET = "WheelFortuneEventsSHOP_OPEN_TICKET";
        public const string START_SPIN = "WheelFortuneEventsSTART_SPIN";
        public const string UPDATE_ADS_SPIN = "WheelFortuneEventsUPDATE_ADS_SPIN";
        public const string UPDATE_CHEAT = "WheelFortuneEventsUPDATE_CHEAT";
        public const string UPDATE_TICKET = "WheelFortuneEventsUPDATE_TICKET";
        public const string UPDATE_TIMER = "WheelFortuneEventsUPDATE_TIMER";
    }

    /// <summary>
    /// Two prefixes are in use: CHANGE_VIEW, CHECK_WINSTRIKE_AFTER_TUTORIAL and ON_CHANGE_COUNT
    /// follow the class name, and the other three begin with CheatEvent. CheatEvent has none of
    /// those three endings, so the six keys differ from all of its own.
    /// </summary>
    public static class WinStreakEvents
    {
        public const string CHANGE_VIEW = "WinStreakEventsCHANGE_VIEW";
        public const string CHECK_WINSTRIKE_AFTER_TUTORIAL = "WinStreakEventsCHECK_WINSTRIKE_AFTER_TUTORIAL";
        public const string ON_CHANGE_COUNT = "WinStreakEventsON_CHANGE_COUNT";
        /// <summary>
        /// The key is "CheatEventON_LOSE". DebriefingDialogSound.ON_LOSE is another event, so
        /// playing the losing sound does not tell the win streak of the loss.
        /// </summary>
        public const string ON_LOSE = "CheatEventON_LOSE";
        public const string UPDATE_BAR_IN_LOBBY = "CheatEventUPDATE_BAR_IN_LOBBY";
        public const string UPDATE_BAR_IN_WINDOW = "CheatEventUPDATE_BAR_IN_WINDOW";
    }

    /// <summary>
    /// Damage has a key of its own beside the two that switch the effect. The bus does not hold
    /// back DAMAGE_IN_ZONE after DISABLE_ZONE_EFFECT, so whoever raises the damage, or its
    /// listener, has to respect the switch.
    /// </summary>
    public static class ZoneEffect
    {
        public const string DAMAGE_IN_ZONE = "ZoneEffectDAMAGE_IN_ZONE";
        public const string DISABLE_ZONE_EFFECT = "ZoneEffectDISABLE_ZONE_EFFECT";
        public const string ENABLE_ZONE_EFFECT = "ZoneEffectENABLE_ZONE_EFFECT";
    }
}
