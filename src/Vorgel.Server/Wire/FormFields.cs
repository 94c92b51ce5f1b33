using System.Globalization;

namespace Vorgel.Server.Wire;

/// <summary>
/// The request's form, read field by field with its type and bounds checked; a field that is missing, repeated,
/// not valid UTF-8, of the wrong type or out of bounds refuses the request, naming the field.
/// </summary>
public sealed class FormFields(IFormCollection form, IReadOnlySet<string>? notUtf8 = null)
{
    public static async Task<FormFields> of(HttpContext context) =>
        new(context.Request.HasFormContentType ? await context.Request.ReadFormAsync() : FormCollection.Empty,
            context.Items[Utf8Fields.ITEM] as IReadOnlySet<string>);

    public string text(string name, int maxLength) =>
        optionalText(name, maxLength) ?? throw new Refusal($"The field {name} is missing.");

    public string? optionalText(string name, int maxLength)
    {
        if (!form.TryGetValue(name, out var values)) return null;
        if (values.Count != 1) throw new Refusal($"The field {name} is given more than once.");
        if (notUtf8?.Contains(name) == true) throw new Refusal($"The field {name} is not valid UTF-8.");
        string value = values[0] ?? "";
        if (value.Length > maxLength) throw new Refusal($"The field {name} is too long.");
        return value;
    }

    public int integer(string name, int min, int max) =>
        optionalInteger(name, min, max) ?? throw new Refusal($"The field {name} is missing.");

    public int? optionalInteger(string name, int min, int max)
    {
        string? value = optionalText(name, 12);
        if (value == null) return null;
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new Refusal($"The field {name} is not a whole number.");
        if (n < min || n > max) throw new Refusal($"The field {name} is out of range.");
        return n;
    }
}
