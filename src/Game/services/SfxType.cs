namespace TorvaneMine.Services;

/// <summary>The sound effects; the lookup table has a slot for each value below <see cref="End"/>.</summary>
public enum SfxType
{
    Confirm = 0,
    Cancel = 1,
    Open = 2,
    Close = 3,
    Select = 4,
    Skill = 5,
    Coin = 6,
    Explosion = 7,
    Up = 8,
    Down = 9,
    Change = 10,
    VOICE_Roger = 11,
    VOICE_CoverMe = 12,
    VOICE_YesSir = 13,
    VOICE_Understood = 14,
    VOICE_GetInPosition = 15,
    GetBoostItem = 16,
    UseBoostItem = 17,
    NotEnough = 18,
    Elevator = 19,
    Wind = 20,
    GetHyperCash = 21,
    End = 22,
}
