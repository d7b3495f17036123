namespace Turnkey.Content.Props;

/// <summary>What a named point on a prop is for, so whoever places and wires the prop can find it.</summary>
public enum AnchorKind
{
    /// <summary>Where a hand holds a carried object; carried objects have it at their origin.</summary>
    Grip,

    /// <summary>Where someone sits, on top of the seat.</summary>
    Seat,

    /// <summary>Where someone lies, on top of the mattress.</summary>
    Bed,

    /// <summary>Where an object is put down, on top of a shelf board or a counter.</summary>
    Slot,

    /// <summary>Where someone stands to use the piece: before a machine, a phone or a desk.</summary>
    Use,

    /// <summary>What is aimed at or struck: the hoop's rim, the bag's face.</summary>
    Target,

    /// <summary>Where a label, an icon or a readout is shown, on the face of the piece.</summary>
    Label,

    /// <summary>Where a loose part of the piece rests: the bar on its rack's hooks, the bag hanging from its arm.</summary>
    Rest,
}
