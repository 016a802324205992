/*
 * Gives skills, leader skills and appeal skills separate tables without further lookups.
 */
namespace Solvaren.Game.Master;

public sealed class SkillMaster : ServerMaster<SkillRecord>;

public sealed class LeaderSkillMaster : ServerMaster<LeaderSkillRecord>;

public sealed class AppealSkillMaster : ServerMaster<AppealSkillRecord>;
