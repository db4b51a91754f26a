/// <summary>The authored kind of an item table entry; a label only, the placed object decides what it does.</summary>
public enum ItemTypeGenerator
{
    Empty = 0,
    Default = 1,
    Cristal = 2,
    Life = 3,
    Bomb = 4,
    Trap = 5,
    Gold = 6,
    Star = 7,
    Time = 8,
}
