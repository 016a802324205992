/*
 * Writes two built-in tables from values set down here: the default options for the rhythm game,
 * and the ready-made units of idols.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Tables;

/// <summary>The small built-in tables that the player's records read.</summary>
public sealed class LocalTables : Recipe
{
    public override void Make(Output output)
    {
        // The device name is the any-device constant, so this single entry is not tied to one
        // model.
        var fullStage = new RhythmDefaultOption.DefaultOption
        {
            gpuName = RhythmDefaultOption.kAnyDevice,
            bgMode = OptionData.RhythmBGMode.ThreeD,
            bgQuality = OptionData.RhythmBGQuality.High,
            effectMode = OptionData.RhythmEffectMode.All,
        };
        output.BuiltIn(RhythmDefaultOption.kPath, new RhythmDefaultOption { m_defaultOptions = [fullStage] });

        // Each unit has five actors, and ids 1 to 15 occur once each across the three.
        ActorUnitList.Data[] units =
        [
            new() { unitId = 1, name = "Debut Star", actors = [1, 2, 3, 6, 9] },
            new() { unitId = 2, name = "Prism", actors = [8, 4, 5, 7, 10] },
            new() { unitId = 3, name = "Supernova", actors = [15, 11, 12, 13, 14] },
        ];
        output.BuiltIn(ActorUnitList.kPath, new ActorUnitList { container = units });
    }
}
