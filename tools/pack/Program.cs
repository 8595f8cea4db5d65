/*
 * Runs one ContentPacker over the two folders given as arguments, and exits with 0 when done, 1
 * for a reported failure or 2 for a wrong argument count.
 */
using DeepDrill.Pack;

if (args is not [var source, var target])
{
    Console.Error.WriteLine("Usage: DeepDrill.Pack SOURCE_DIR TARGET_DIR");
    return 2;
}

try
{
    var (written, removed) = new ContentPacker(source, target).Pack();
    Console.WriteLine($"Packed {target}: {written} written, {removed} removed");
    return 0;
}
catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
