namespace Hearth;

/// <summary>Something that remembers where it sits in a <see cref="SlotList{T}"/> (-1 when it is in none).</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}
