-- details is the transaction record as JSON; subject_id is the trade or auction whose status it follows.
CREATE TABLE IF NOT EXISTS activities (
  id INTEGER PRIMARY KEY,
  event INTEGER NOT NULL,
  user_id INTEGER NOT NULL REFERENCES users,
  other_id INTEGER REFERENCES users,
  subject_id INTEGER,
  details TEXT NOT NULL,
  comments INTEGER NOT NULL DEFAULT 0,
  created_at INTEGER NOT NULL
);

CREATE INDEX IF NOT EXISTS activities_by_user ON activities (user_id);
CREATE INDEX IF NOT EXISTS activities_by_other ON activities (other_id);
CREATE INDEX IF NOT EXISTS activities_by_subject ON activities (subject_id);

-- Waiting to be delivered. details holds a message or command as JSON.
CREATE TABLE IF NOT EXISTS notifications (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  user_id INTEGER NOT NULL REFERENCES users,
  type INTEGER NOT NULL,
  parent_id INTEGER NOT NULL,
  author_id INTEGER,
  details TEXT
);
