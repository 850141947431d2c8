Console.WriteLine("frame benchmark pending");
