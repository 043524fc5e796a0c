Console.WriteLine("velmora");
