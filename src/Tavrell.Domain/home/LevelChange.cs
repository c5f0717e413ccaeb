using System.Text.Json.Nodes;

namespace Tavrell.Domain.Home;

/// <summary>A player's level, experience and the experience range of that level.</summary>
public sealed record LevelStanding(int Level, int Exp, int MinExp, int MaxExp)
{
    /// <summary>Null unless all four numbers are there.</summary>
    public static LevelStanding? Read(JsonTree json) =>
        (json["cur_level"].IntOrNull, json["exp"].IntOrNull, json["min_exp"].IntOrNull, json["max_exp"].IntOrNull)
        is ({ } level, { } exp, { } min, { } max) ? new LevelStanding(level, exp, min, max) : null;

    public IEnumerable<(string Key, int Value)> Fields() => [("cur_level", Level), ("exp", Exp), ("min_exp", MinExp), ("max_exp", MaxExp)];
}

/// <summary>The moderator message that reports experience gained, and with it perhaps a new level.</summary>
public sealed record LevelChange(LevelStanding Standing, bool IsLevelUp, long ChipBonus, long ReceiveExp)
{
    /// <summary>The bonus as the message wrote it, fraction or exponent included: it is only shown.</summary>
    public string ChipBonusText { get; init; } = Packed.Write(ChipBonus);

    public string ReceiveExpText { get; init; } = Packed.Write(ReceiveExp);

    public static LevelChange? Parse(string? text)
    {
        var json = JsonTree.Parse(text);
        if (LevelStanding.Read(json) is not { } standing) return null;
        var (bonus, experience) = (json["chip_bonus"], json["receive_exp"]);
        return new LevelChange(standing, json["is_level_up"].Int == 1, bonus.Long, experience.Long)
        {
            ChipBonusText = AsWritten(bonus),
            ReceiveExpText = AsWritten(experience),
        };
    }

    /// <summary>A number's own text; anything else is read as a whole number, 0 when it is none.</summary>
    static string AsWritten(JsonTree value) => value.IsNumber ? value.Text : Packed.Write(value.Long);

    public string Write()
    {
        var json = new JsonObject { ["is_level_up"] = IsLevelUp ? 1 : 0, ["chip_bonus"] = ChipBonus, ["receive_exp"] = ReceiveExp };
        foreach (var (key, value) in Standing.Fields())
            json[key] = value;
        return json.ToJsonString();
    }
}
