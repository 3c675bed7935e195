/*
 * Keeps one dream as its JSON record gives it: which event to count, how many are needed and under
 * what condition. AthleteInstance divides by EventAmount to store progress as a share.
 */
namespace Gridvale.Data;

/// <summary>A goal that makes an athlete stronger once it is reached.</summary>
public sealed class AthleteDream : DatabaseDefinition
{
    public string QuoteStringKey { get; private set; } = "";
    public string UnitsStringKey { get; private set; } = "";
    public AthleteDreamEvent EventToTest { get; private set; }
    /// <summary>
    /// Progress is added only when this is above zero. With 20, five events make 0.25 of the dream.
    /// </summary>
    public int EventAmount { get; private set; }
    public AthleteDreamCondition Condition { get; private set; }

    /// <summary>The condition's style, quarter, down or tier.</summary>
    public int ConditionValue { get; private set; }

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id", -1);
        QuoteStringKey = data.GetString("quote_string_key", "");
        UnitsStringKey = data.GetString("unit_string_key", "");
        EventToTest = data.GetEnum<AthleteDreamEvent>("event_to_test");
        EventAmount = data.GetInt("event_amount");
        // The fallback is spelled out because the enum's zero value is CurrentPlayStyle, not
        // NoCondition.
        Condition = data.GetEnum("condition", AthleteDreamCondition.NoCondition);
        ConditionValue = data.GetInt("condition_value");
    }
}
