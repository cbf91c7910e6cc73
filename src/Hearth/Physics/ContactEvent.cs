namespace Hearth.Physics;

/// <summary>One enter or exit found by a contact step, delivered after the step's tests are done.</summary>
internal readonly struct ContactEvent
{
    public ContactEvent(Collider a, int idA, Collider b, int idB, bool enter)
    {
        A = a;
        IdA = idA;
        B = b;
        IdB = idB;
        Enter = enter;
    }

    public Collider A { get; }
    public int IdA { get; }
    public Collider B { get; }
    public int IdB { get; }
    public bool Enter { get; }
}
