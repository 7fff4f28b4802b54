CREATE TABLE IF NOT EXISTS users (
  id INTEGER PRIMARY KEY,
  role INTEGER NOT NULL,
  name TEXT NOT NULL UNIQUE COLLATE NOCASE,
  avatar TEXT NOT NULL,
  credits INTEGER NOT NULL DEFAULT 0 CHECK (credits >= 0),
  tickets INTEGER NOT NULL DEFAULT 0 CHECK (tickets >= 0),
  draws INTEGER NOT NULL DEFAULT 0 CHECK (draws >= 0),
  draws_counted_at INTEGER NOT NULL,
  level INTEGER NOT NULL DEFAULT 0,
  stealing_since INTEGER,
  created_at INTEGER NOT NULL,
  last_login_at INTEGER NOT NULL
);

CREATE TABLE IF NOT EXISTS user_data (
  user_id INTEGER NOT NULL REFERENCES users,
  key TEXT NOT NULL,
  value TEXT NOT NULL,
  PRIMARY KEY (user_id, key)
);

CREATE TABLE IF NOT EXISTS relationships (
  user_id INTEGER NOT NULL REFERENCES users,
  other_id INTEGER NOT NULL REFERENCES users,
  relationship INTEGER NOT NULL,
  friend_group INTEGER NOT NULL,
  note TEXT NOT NULL,
  PRIMARY KEY (user_id, other_id)
);

CREATE TABLE IF NOT EXISTS todos (
  user_id INTEGER NOT NULL REFERENCES users,
  collection_id INTEGER NOT NULL,
  PRIMARY KEY (user_id, collection_id)
);
