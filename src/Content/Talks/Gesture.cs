namespace Solvaren.Content.Talks;

/// <summary>What a talk can have an idol do. The numbers are the ids of the person-motion table.</summary>
public enum Gesture
{
    Stand = 1000,
    Wave,

    /// <summary>Holds an open hand out.</summary>
    Present,
    Peace,

    /// <summary>Points upwards.</summary>
    Point,

    /// <summary>Clasps her hands.</summary>
    Wish,
    Cheer,
    Droop,
    Think,
    Bow,

    // The profile's reactions to a tap, besides cheering and bowing.

    /// <summary>Looks away, hands together.</summary>
    Shy = 1016,

    /// <summary>Bounces with her arms up.</summary>
    Hop = 1067,

    /// <summary>A peace sign by her cheek, leaning the other way.</summary>
    Wink = 1092,

    // The VR studio's reactions while she changes.

    /// <summary>Hands to her chest, ducking back, caught half changed.</summary>
    Startled = 1019,

    /// <summary>A hand on her hip and one up, showing off a new outfit.</summary>
    ShowOff = 1089,

    // Seated on a chair, for what she does there by herself.

    /// <summary>Holds a book or a phone in her lap and looks down at it.</summary>
    SitRead = 1120,

    /// <summary>Sways from side to side, humming, her hands clasped.</summary>
    SitSway,

    /// <summary>Waves from her seat.</summary>
    SitWave,

    /// <summary>Plays the keys before her seat, her hands taking turns.</summary>
    SitPlay,

    // Standing, for what she does by herself with what is in the room.

    /// <summary>Bends down and strokes what lies before her feet, such as the cat.</summary>
    Stroke = 1130,
}
