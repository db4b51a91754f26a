/// <summary>Why a run ended; travels as its number in the analytics events. A fresh run holds 0, no cause yet.</summary>
public enum DeathReason
{
    FALL = 1,
    LASER = 2,
    HP_OVER = 3,
}
