/*
 * Checks that Answer.Format writes a DateTimeOffset as local time to the second, dropping fraction
 * and offset.
 */
using System.Globalization;
using System.Text.Json;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Tests;

public class AnswerTimeTests
{
    [Theory]
    [InlineData("2030-01-01T12:00:00+00:00")]
    [InlineData("2026-12-31T23:59:59.999+00:00")]
    [InlineData("2030-06-15T00:00:00+09:00")]
    [InlineData("0001-01-02T03:04:05+00:00")]
    public void A_time_is_the_local_wall_clock_without_a_zone(string time)
    {
        var value = DateTimeOffset.Parse(time, CultureInfo.InvariantCulture);
        // Computed from the machine's own zone, so the expected text is right wherever the test
        // runs.
        string local = value.LocalDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        Assert.Equal($"\"{local}\"", JsonSerializer.Serialize(value, Answer.Format));
    }
}
