namespace Content.Menus;

/// <summary>
/// What the menus tell about each of the twenty missions: the briefing on the mission panel and the objective typed
/// under it. Chapters hold five missions each, in level order: desert town, wild-west town, beach wreck, factory yard.
/// </summary>
public static class MissionBriefs
{
    /// <summary>Levels per chapter.</summary>
    public const int LevelsPerChapter = 5;

    /// <summary>The missions of the game.</summary>
    public const int LevelCount = 20;

    private static readonly (string Brief, string Objective)[] All =
    {
        ("Insurgents hold the market square of the desert town. Move in from the south gate and clear the streets.", "Eliminate every enemy in the market square."),
        ("A patrol guards the water tower on the edge of town. Take it back before nightfall.", "Eliminate the patrol around the water tower."),
        ("The enemy has turned the old mosque courtyard into an arms cache. Nobody walks out with a rifle.", "Eliminate every guard of the courtyard."),
        ("Snipers watch the rooftops of the bazaar. Work your way up street by street.", "Eliminate the rooftop snipers and their escort."),
        ("Their commander is hiding in the town hall. End the occupation of the desert town.", "Eliminate the commander and his guards."),
        ("Outlaws have taken over the saloon street of the frontier town. Ride in and clean it up.", "Eliminate every outlaw on the main street."),
        ("The railway depot is a smugglers' nest. Hit it before the next train leaves.", "Eliminate the smugglers at the depot."),
        ("The sheriff's office is under siege. Break the ring of gunmen around it.", "Eliminate the gunmen besieging the office."),
        ("A gang is holed up in the mine works on the hill. Go in after them.", "Eliminate the gang in the mine works."),
        ("The gang leader makes his last stand at the ranch. Watch for the cameras on the barn.", "Eliminate the gang leader and his men."),
        ("Pirates have grounded a freighter on the beach. Take the wreck back.", "Eliminate the pirates on the wreck."),
        ("The pirates keep their loot in the beached containers. Clear the shore.", "Eliminate every pirate along the shore."),
        ("A hostage's phone with the pirates' plans lies in the wreck's hold. Get it out.", "Reach the phone in the hold and pick it up."),
        ("Reinforcements landed at the lighthouse. Stop them before they dig in.", "Eliminate the landing party at the lighthouse."),
        ("The pirate captain left his logbook on the bridge. Bring it back.", "Reach the bridge and take the logbook."),
        ("The factory yard's guards watch through security cameras. Blind them and clear the yard.", "Eliminate the guards and destroy 2 security cameras."),
        ("Elite guards patrol the warehouse. Make every shot count.", "Eliminate the guards, 3 of them with headshots."),
        ("The plans of the weapons line are in the control room, watched by three cameras.", "Take the plans and destroy 3 security cameras."),
        ("A courier carries the access codes through the loading bay. Stop him quietly.", "Take the codes, land 2 headshots and destroy 1 camera."),
        ("The last stand of the factory's owner. Finish what you started.", "Take the ledger, land 3 headshots and destroy 1 camera."),
    };

    /// <summary>The briefing per level.</summary>
    public static string[] Briefs() => All.Select(a => a.Brief).ToArray();

    /// <summary>The objective per level.</summary>
    public static string[] Objectives() => All.Select(a => a.Objective).ToArray();

    /// <summary>The chapter a level belongs to.</summary>
    public static int ChapterOf(int level) => level / LevelsPerChapter;
}
