namespace PuzzleContent;

/// <summary>What a piece of a level file is; the names in the files are the lower-case words of the level file schema.</summary>
public enum PieceKind
{
    /// <summary>"ground": a solid strip or polygon tagged "Ground"; the head springs back when it touches it.</summary>
    Ground,
    /// <summary>"wall": a stone ledge tagged "Ground" like the ground, drawn as stone; bodies stand on it and the head springs back from it.</summary>
    Wall,
    /// <summary>"spikes": a row of spikes tagged "Pyke", a trigger or (with "solid") a solid body.</summary>
    Spikes,
    /// <summary>"trap": a solid block tagged "Trap" that kills enemies and the character, harmless to the head.</summary>
    Trap,
    /// <summary>"blade": a solid spinning blade tagged "KillCharacter", deadly to the head and to enemies.</summary>
    Blade,
    /// <summary>"food": a food item tagged "Item".</summary>
    Food,
    /// <summary>"drill": the drill pickup tagged "Item_Drill" that turns the head into a rocket.</summary>
    Drill,
    /// <summary>"character": the character to protect, tagged "Character", with its wanted-food bubble.</summary>
    Character,
    /// <summary>"enemy": an ordinary enemy tagged "Enemy".</summary>
    Enemy,
    /// <summary>"mega": a mega enemy tagged "EnemyMega" that only the rocket can strike.</summary>
    Mega,
    /// <summary>"rope": links tagged "Rope" on hinge joints, pinned at the top, holding a load.</summary>
    Rope,
    /// <summary>"bomb": a round bomb tagged "Trap" that bursts on the first enemy or character it strikes, killing it.</summary>
    Bomb,
    /// <summary>"stone": a round stone tagged "Trap" that shows a puff of dust wherever it strikes an enemy or the character.</summary>
    Stone,
    /// <summary>"tnt": a crate of explosive that kills the first enemy (ordinary or mega) it reaches, then blows up.</summary>
    Tnt,
    /// <summary>"saw": a spinning blade tagged "Pyke" that slides back and forth along a rail; a switch can turn it off.</summary>
    Saw,
    /// <summary>"door": a block tagged "Ground" that a switch slides open.</summary>
    Door,
    /// <summary>"switch": a lever the head presses by touching it; it opens its doors and turns off its saws.</summary>
    Switch,
    /// <summary>"clouds": a row of clouds drifting left across the sky, for scenery.</summary>
    Clouds,
    /// <summary>"crate": a loose wooden crate tagged "Ground": it blocks the head, falls, tips and weighs on plates and planks.</summary>
    Crate,
    /// <summary>"plank": a wooden plank tagged "Ground" turning on a hinge pinned to the world: a see-saw, or a trapdoor pinned at one end.</summary>
    Plank,
    /// <summary>"plate": a pressure plate that a falling load presses (never the head): it opens its doors and turns off its saws once.</summary>
    Plate,
    /// <summary>"vine": scenery, a smooth hanging vine through its points.</summary>
    Vine,
}
