// The game's enumerations. Values are stored and compared as integers, so every value is explicit.
namespace Enums;

public enum BANNER_POS { TOP_LEFT = 0, TOP_CENTER = 1, TOP_RIGHT = 2, BOTTOM_LEFT = 3, BOTTOM_CENTER = 4, BOTTOM_RIGHT = 5, CENTER = 6 }

public enum ADS_TYPE { INTERSTITIAL = 1, BANNER = 2, REWARDED = 3 }

/// <summary>What an interaction bar is filling for.</summary>
public enum OBJECT { NULL = 0, SHRINE = 1, TORCH = 2, LEVER = 3, TREASURE = 4 }

public enum CHAPTER { NULL = 0, FOREST = 1, CAVE = 2, METRO = 3, BARN = 4, GRAVEYARD = 5 }

public enum F_THEME { NULL = 0, TREE = 1, ROCK = 2 }

public enum POWERUP { BLUE_FLAME = 0, SPEED_POTION = 1 }

/// <summary>Screen states; RESEARCH is the upgrade screen.</summary>
public enum UISTATE
{
    MENU = 0, INGAME = 1, RESULT = 2, LEAVE = 3, PAUSE = 4, CHAPTERSELECT = 5, RESEARCH = 6, BUYENERGY = 7,
    SETTINGS = 8, TUTORIAL = 9, TRANSITION = 10, INTRO = 11, FIRST_TUTORIAL = 12, REVIVE = 13,
}

/// <summary>Index into the sound-effect clip table.</summary>
public enum SFX
{
    CLICK = 0, WALKING = 1, SNEAKING = 2, LIGHT_UP = 3, GATE_OPEN = 4, GOBLET_INTERACTION = 5,
    NORMAL_MONSTER_IDLE = 6, OIL_TEMPLE = 7, SHRINE_INTERACT_DONE = 8, SPITTER_SCREECH = 9,
    TERROR_VIGNETTE = 10, WRONG_SHRINE = 11, MUD_WALKING = 12, SPITTER_IDLE = 13, NORMAL_MONSTER_ATTACK = 14,
    FOREST_CRACK = 15, CRICKET_FOREST = 16, CROW_FOREST = 17, OWL_FOREST = 18, WOLF = 19,
    HEART_BEAT_FAST = 20, HEART_BEAT_MID = 21, HEART_BEAT_SLOW = 22, HEAVY_BREATH = 23, SHOCK = 24, PLAYER_HIT = 25,
}

public enum BGM { MENU = 0, INGAME = 1 }

public enum AI_STATE { IDLE = 0, CHASE = 1, ATTRACTED = 2, RETURN = 3, PATROL = 4, ATTACKING = 5, SHOUT = 6 }

/// <summary>Objective rule of a stage.</summary>
public enum SHRINE_TYPE { NORMAL = 0, ORDER = 1, TIME_LIMIT = 2, SWITCH = 3 }

/// <summary>Side from which damage comes, for the screen-edge flash.</summary>
public enum VIGNETTE_DIRECTION { LEFT = 0, RIGHT = 1, BOTTOM = 2, TOP = 3, MELEE = 4 }

public enum SPEECH_BUBBLE { SHRINE_ORDER = 0, SHRINE_TIME = 1, OIL_TEMPLE = 2 }

public enum SPEECH_BUBBLE_TUTORIAL
{
    TUTORIAL_1 = 0, TUTORIAL_2 = 1, TUTORIAL_3 = 2, TUTORIAL_4 = 3, TUTORIAL_5 = 4, TUTORIAL_6 = 5,
    TUTORIAL_7 = 6, TUTORIAL_8 = 7, TUTORIAL_9 = 8, TUTORIAL_10 = 9, TUTORIAL_11 = 10, TUTORIAL_12 = 11,
    TUTORIAL_13 = 12, TUTORIAL_14 = 13, TUTORIAL_15 = 14, TUTORIAL_16 = 15, TUTORIAL_17 = 16,
}

/// <summary>Footstep clip selection.</summary>
public enum WALKING_TERRAIN { NORMAL = 0, SNEAKING = 1, MUD = 2 }
