namespace Hokm.LocalServer;

/// <summary>Commands with named parameters, and rows read column by column.</summary>
/// <remarks>Rows are read by hand rather than by a mapper that writes its readers while the server runs: such code would
/// be compiled again at every start, and stay in memory beside the game.</remarks>
internal static class Sql
{
    /// <summary>Runs every statement of the text.</summary>
    public static void Execute(this IDbConnection db, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(db, sql, parameters);
        command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row that a statement answers, or null where there is none or it is null.</summary>
    public static object? Scalar(this IDbConnection db, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(db, sql, parameters);
        return command.ExecuteScalar() is { } value and not DBNull ? value : null;
    }

    /// <summary>The first column as a whole number, or null.</summary>
    public static long? Number(this IDbConnection db, string sql, params (string Name, object? Value)[] parameters) =>
        db.Scalar(sql, parameters) is { } value ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : null;

    /// <summary>The first column as a whole number that fits an int, or null.</summary>
    public static int? Int(this IDbConnection db, string sql, params (string Name, object? Value)[] parameters) =>
        db.Number(sql, parameters) is { } value ? checked((int)value) : null;

    public static string? Text(this IDbConnection db, string sql, params (string Name, object? Value)[] parameters) =>
        db.Scalar(sql, parameters) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    public static List<T> Query<T>(this IDbConnection db, string sql, Func<IDataRecord, T> read,
        params (string Name, object? Value)[] parameters)
    {
        using var command = Command(db, sql, parameters);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public static int? NullableInt(this IDataRecord row, int column) => row.IsDBNull(column) ? null : row.GetInt32(column);

    public static string? NullableText(this IDataRecord row, int column) => row.IsDBNull(column) ? null : row.GetString(column);

    /// <summary>The column of that name at or after <paramref name="start"/>, where a join repeats names.</summary>
    public static int Column(this IDataRecord row, string name, int start = 0)
    {
        for (var column = start; column < row.FieldCount; column++)
        {
            if (string.Equals(row.GetName(column), name, StringComparison.OrdinalIgnoreCase))
                return column;
        }
        throw new IndexOutOfRangeException($"The row has no column {name}.");
    }

    private static IDbCommand Command(IDbConnection db, string sql, (string Name, object? Value)[] parameters)
    {
        // The connection gives its command the transaction that is open on it.
        var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }
}
