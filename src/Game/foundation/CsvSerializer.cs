/*
 * Builds one record per text row by matching header titles to the properties of T through
 * reflection. The constructor sorts the properties and has Bind collect their attributes once.
 * Deserialize then lets ReadTable split the text, BindColumn decide which property each title
 * feeds, and Apply convert and store each cell. A property can take one column, a numbered group
 * of columns (an array), several named columns (a compound object) or numbered groups of those (a
 * compound list). Progress lives on the instance, so one instance serves one read at a time.
 */
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using Vorel.Foundation;
using Vorel.Foundation.Serialization;

namespace Csv.Serialization;

/// <summary>
/// Reads a comma-separated table into records of <typeparamref name="T"/>. Columns bind to
/// properties by name or by the Csv attributes; cells are read through the type converter registry.
/// </summary>
public class CsvSerializer<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] T> : IProgressReporter<T>
    where T : class, new()
{
    private const string InvalidFileMessage = "The CSV File is Invalid. See Inner Exception for more inoformation.";
    private const string EmptyLineMessage = "Error: Empty line at line number: {0}";
    private static readonly CompositeFormat EmptyLine = CompositeFormat.Parse(EmptyLineMessage);
    private const string EofLiteral = "EOF";
    private const StringComparison IgnoreCase = StringComparison.InvariantCultureIgnoreCase;

    // A value starts at the row's start or after a comma; a quoted value runs to its closing quote.
    private static readonly Regex CellPattern = new("(?<=^|,)(\"(?:[^\"]|\"\")*\"|[^,]*)");
    /// <summary>
    /// Rows are cut before cells and quotes are looked at, so each record has to sit on one line.
    /// </summary>
    private static readonly Regex RowBreak = new("\r?\n");

    /// <summary>
    /// Sorted by name once; the order counts, because a column that fits several properties goes to
    /// the first.
    /// </summary>
    private readonly List<CsvProperty> _properties;
    /// <summary>
    /// Titles claimed by compound properties: "Cost+Gold" for an element Gold of a compound type
    /// Cost, plain "Gold" for an element of a compound list. Lookups here are case-sensitive,
    /// unlike the other name matches.
    /// </summary>
    private readonly List<string> _compoundPropertyNames = [];

    /// <exception cref="InvalidCsvFormatException">T has an array property without a list attribute.</exception>
    public CsvSerializer()
    {
        var comparer = StringComparer.Create(CultureInfo.CurrentCulture, ignoreCase: false);
        _properties = typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetCustomAttribute<CsvIgnoreAttribute>(inherit: false) == null)
            .Select(p => new CsvProperty { PropertyInfo = p })
            .OrderBy(p => p.PropertyInfo.Name, comparer)
            .ToList();
        foreach (var property in _properties)
        {
            Bind(property);
        }
    }

    /// <summary>
    /// A row of only white space counts as empty, and so does the text after a final line break.
    /// When this is off, such a row ends the read with an exception.
    /// </summary>
    public bool IgnoreEmptyLines { get; set; } = true;

    public string RowNumberColumnTitle { get; set; } = "RowNumber";

    /// <summary>Splits the header line only; data rows are always cut at commas.</summary>
    public char Separator { get; set; } = ',';

    /// <summary>Kept for callers; reading always stops at an EOF row.</summary>
    public bool UseEofLiteral { get; set; }

    /// <summary>
    /// When set, the first column is passed over by position, whatever its title.
    /// </summary>
    public bool UseLineNumbers { get; set; }

    public bool UseTextQualifier { get; set; } = true;

    public float Progress { get; private set; }

    /// <summary>Reads every record of the stream, in file order, and closes the stream.</summary>
    public List<T> Deserialize(Stream stream)
    {
        Progress = 0;
        var (columns, rows) = ReadTable(stream);
        var firstColumn = UseLineNumbers ? 1 : 0;
        // Each title is resolved once here rather than for every cell. With line numbers on, slot
        // 0 stays null; the cell loop starts at the same firstColumn and so does not read it.
        var bindings = new ColumnBinding?[columns.Length];
        for (var c = firstColumn; c < columns.Length; c++)
        {
            bindings[c] = BindColumn(columns[c]);
        }
        var rowNumberIsBound = _properties.Any(p => p.Name == RowNumberColumnTitle);

        var records = new List<T>();
        for (var r = 0; r < rows.Length; r++)
        {
            Progress = (float)r / rows.Length;
            var row = rows[r];
            if (string.IsNullOrWhiteSpace(row))
            {
                if (IgnoreEmptyLines)
                {
                    continue;
                }
                throw new InvalidCsvFormatException(string.Format(CultureInfo.InvariantCulture, EmptyLine, r));
            }
            // The row 1,"a,b", gives three cells: 1, then "a,b" with its quotes still on, then an
            // empty one after the last comma.
            var values = CellPattern.Matches(row).Select(m => m.Value).ToList();
            // The literal must stand alone, or directly after the line number cell; a longer row
            // ending in EOF is data, and so is a quoted "EOF". Rows below it are dropped.
            if (values.Count == (UseLineNumbers ? 2 : 1) && values[^1] == EofLiteral)
            {
                break;
            }
            var record = new T();
            // A short row leaves the remaining properties as the constructor of T set them; a row
            // may not have more cells than the header.
            for (var k = firstColumn; k < values.Count; k++)
            {
                var column = columns[k];
                if (column == RowNumberColumnTitle && !rowNumberIsBound)
                {
                    continue;
                }
                Apply(record, bindings[k]!, column, values[k]);
            }
            records.Add(record);
        }
        Progress = 1;
        return records;
    }

    /// <summary>Unquotes a cell and merges doubled quotes, quoted or not.</summary>
    public string TransformValue(string value)
    {
        if (!UseTextQualifier)
        {
            return value;
        }
        // The outer quotes go first: the cell "" becomes empty text, whereas merging doubled
        // quotes first would leave a single quote. With both steps "say ""hi""" becomes say "hi".
        // The length test spares a lone quote, which cannot be sliced.
        if (value.Length > 1 && value[0] == '"' && value.LastIndexOf('"') == value.Length - 1)
        {
            value = value[1..^1];
        }
        return value.Replace("\"\"", "\"");
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = TrimReasons.OwnTypesRooted)]
    private void Bind(CsvProperty property)
    {
        var info = property.PropertyInfo;
        property.ColumnAttribute = info.GetCustomAttribute<CsvColumnAttribute>(inherit: false);
        property.ListAttribute = info.GetCustomAttribute<CsvListAttribute>(inherit: false);

        property.CompoundTypeAttribute = info.GetCustomAttribute<CsvCompoundTypeAttribute>(inherit: false);
        if (property.CompoundTypeAttribute != null)
        {
            var compoundType = info.PropertyType;
            foreach (var element in compoundType.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                var attribute = element.GetCustomAttribute<CsvCompoundElementAttribute>(inherit: false);
                if (attribute == null)
                {
                    continue;
                }
                property.CompoundProperties.Add(new CsvCompoundElementProperty { PropertyInfo = element, CompoundElementAttribute = attribute });
                if (attribute.ColumnName != null)
                {
                    _compoundPropertyNames.Add(compoundType.Name + "+" + attribute.ColumnName);
                }
            }
        }

        property.CompoundListAttribute = info.GetCustomAttribute<CsvCompoundListAttribute>(inherit: false);
        if (property.CompoundListAttribute != null && info.PropertyType.GetElementType() is { } elementType)
        {
            foreach (var element in elementType.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                var attribute = element.GetCustomAttribute<CsvCompoundListElementAttribute>(inherit: false);
                if (attribute == null)
                {
                    continue;
                }
                property.CompoundListProperties.Add(new CsvCompoundListElementProperty { PropertyInfo = element, CompoundListElementAttribute = attribute });
                if (attribute.ColumnName != null)
                {
                    _compoundPropertyNames.Add(attribute.ColumnName);
                }
            }
        }

        // One of the two list attributes has to supply the array's length, since Apply creates the
        // array from ElementCount.
        if (info.PropertyType.IsArray && property.ListAttribute == null && property.CompoundListAttribute == null)
        {
            throw new InvalidCsvFormatException("List is not defined");
        }
    }

    /// <summary>
    /// An empty stream has no header and is reported like a read error, as
    /// InvalidCsvFormatException with the cause inside. Failures while converting cells happen
    /// later, in Deserialize, and are not wrapped.
    /// </summary>
    private (string[] Columns, string[] Rows) ReadTable(Stream stream)
    {
        try
        {
            using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            var headerLine = reader.ReadLine() ?? throw new EndOfStreamException("The stream holds no header line.");
            var rest = reader.ReadToEnd();
            return (headerLine.Replace("\"", "").Split(Separator), RowBreak.Split(rest));
        }
        catch (Exception e) when (e is not InvalidCsvFormatException)
        {
            throw new InvalidCsvFormatException(InvalidFileMessage, e);
        }
    }

    /// <summary>
    /// Fills the slots independently; Apply takes the first one set, in the order compound,
    /// compound list, list, plain. A title that starts with a list's name therefore goes to that
    /// list ahead of a plain property.
    /// </summary>
    private ColumnBinding BindColumn(string column)
    {
        var binding = new ColumnBinding();
        if (_compoundPropertyNames.Count > 0)
        {
            binding.Compound = _properties.FirstOrDefault(p =>
                p.CompoundTypeAttribute != null && _compoundPropertyNames.Contains(p.PropertyInfo.PropertyType.Name + "+" + column));
        }
        // Dropping the last character turns Gold2 into Gold, so the number after a compound list's
        // name has to be a single character. The length test keeps the slice valid for an empty
        // title.
        if (column.Length > 0 && _compoundPropertyNames.Contains(column[..^1]))
        {
            binding.CompoundList = _properties.FirstOrDefault(p =>
                p.CompoundListAttribute != null && p.CompoundListProperties.Any(e => IsPrefix(e.CompoundListElementAttribute.ColumnName, column)));
        }
        binding.List = _properties.FirstOrDefault(p => p.ListAttribute != null && IsPrefix(p.ListAttribute.ColumnName, column));
        binding.Plain = _properties.FirstOrDefault(p => p.Name != null && string.Equals(p.Name, column, IgnoreCase));
        return binding;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = TrimReasons.OwnTypesRooted)]
    private void Apply(T record, ColumnBinding binding, string column, string value)
    {
        if (binding.Compound is { } compound)
        {
            var info = compound.PropertyInfo;
            var target = info.GetValue(record) ?? Activator.CreateInstance(info.PropertyType)!;
            var element = compound.CompoundProperties.FirstOrDefault(e => string.Equals(e.CompoundElementAttribute.ColumnName, column, IgnoreCase));
            element?.PropertyInfo.SetValue(target, ConvertCell(TransformValue(value), element.PropertyInfo.PropertyType));
            // Written back for each cell: a newly created object is not on the record yet, and for
            // a struct GetValue returned a boxed copy.
            info.SetValue(record, target);
        }
        else if (binding.CompoundList is { } compoundList)
        {
            var info = compoundList.PropertyInfo;
            var elementType = info.PropertyType.GetElementType()!;
            // The first cell of the group creates the whole array with an object in each slot, so
            // later cells of the row find their target. An array already set by T's constructor is
            // used as it is.
            if (info.GetValue(record) is not Array array)
            {
                array = Array.CreateInstanceFromArrayType(info.PropertyType, compoundList.CompoundListAttribute!.ElementCount);
                for (var i = 0; i < array.Length; i++)
                {
                    array.SetValue(Activator.CreateInstance(elementType), i);
                }
                info.SetValue(record, array);
            }
            var element = compoundList.CompoundListProperties.FirstOrDefault(e => IsPrefix(e.CompoundListElementAttribute.ColumnName, column));
            if (element != null)
            {
                var index = ParseIndex(column, element.CompoundListElementAttribute.ColumnName!);
                element.PropertyInfo.SetValue(array.GetValue(index), ConvertCell(TransformValue(value), element.PropertyInfo.PropertyType));
            }
        }
        else if (binding.List is { } list)
        {
            var info = list.PropertyInfo;
            var elementType = info.PropertyType.GetElementType()!;
            var array = info.GetValue(record) as Array ?? Array.CreateInstanceFromArrayType(info.PropertyType, list.ListAttribute!.ElementCount);
            array.SetValue(ConvertCell(TransformValue(value), elementType), ParseIndex(column, list.ListAttribute!.ColumnName));
            info.SetValue(record, array);
        }
        else if (binding.Plain is { } plain)
        {
            var info = plain.PropertyInfo;
            var text = TransformValue(value);
            // Only a plain int property takes an empty cell as 0; other types, and int elements of
            // lists and compounds, hand the empty text to their converter.
            if (info.PropertyType == typeof(int) && text.Length == 0)
            {
                text = "0";
            }
            info.SetValue(record, ConvertCell(text, info.PropertyType));
        }
    }

    private static bool IsPrefix(string? name, string column) => name != null && column.StartsWith(name, IgnoreCase);

    /// <summary>
    /// Titles count from 1 and array slots from 0: Level12 with the name Level gives 11. A
    /// remainder that is empty or not a number throws FormatException, and a number outside the
    /// array fails in the array call that follows.
    /// </summary>
    private static int ParseIndex(string column, string name) =>
        int.Parse(column[name.Length..], NumberStyles.Integer, CultureInfo.CurrentCulture) - 1;

    /// <summary>
    /// The converter is found by type, so a CustomBoolean property is read by the class named in
    /// its TypeConverter attribute. Numbers have to use the decimal sign of the current culture.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = TrimReasons.ConvertersKept)]
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = TrimReasons.ConvertersKept)]
    private static object? ConvertCell(string text, Type type) =>
        TypeDescriptor.GetConverter(type).ConvertFrom(null, CultureInfo.CurrentCulture, text);

    /// <summary>
    /// What one title matched; several slots may be set at once, and none for an unknown title,
    /// whose cells are ignored.
    /// </summary>
    private sealed class ColumnBinding
    {
        public CsvProperty? Compound;
        public CsvProperty? CompoundList;
        public CsvProperty? List;
        public CsvProperty? Plain;
    }

    public class CsvProperty
    {
        public PropertyInfo PropertyInfo = null!;
        public CsvColumnAttribute? ColumnAttribute;
        public CsvListAttribute? ListAttribute;
        public CsvCompoundTypeAttribute? CompoundTypeAttribute;
        public List<CsvCompoundElementProperty> CompoundProperties = [];
        public CsvCompoundListAttribute? CompoundListAttribute;
        public List<CsvCompoundListElementProperty> CompoundListProperties = [];

        /// <summary>The column this property binds to; none for a column attribute without a name.</summary>
        public string? Name => ColumnAttribute != null ? ColumnAttribute.ColumnName : PropertyInfo.Name;
    }

    /// <summary>
    /// Bind creates one only for a property that carries the element attribute, so both fields are
    /// set; an attribute without a column name matches no column.
    /// </summary>
    public class CsvCompoundElementProperty
    {
        public PropertyInfo PropertyInfo = null!;
        public CsvCompoundElementAttribute CompoundElementAttribute = null!;
    }

    public class CsvCompoundListElementProperty
    {
        public PropertyInfo PropertyInfo = null!;
        public CsvCompoundListElementAttribute CompoundListElementAttribute = null!;
    }
}
